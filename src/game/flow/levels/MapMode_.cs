namespace Tarvo.Flow;

/// <summary>The kinds of map that a <see cref="MapConfig"/> can name.</summary>
public enum MapMode_
{
    Normal,
    Horizontal,
    Both,
}

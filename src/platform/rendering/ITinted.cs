namespace Tarvo.Platform.Rendering;

/// <summary>Something drawn in a colour that can be changed.</summary>
public interface ITinted : ISceneMember
{
    Color Color { get; set; }

    internal void SetAlpha(float alpha) => Color = Color with { A = alpha };
}

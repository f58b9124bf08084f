namespace Tarvo.Core;

/// <summary>The sounds and tunes that the game can ask for.</summary>
public enum SoundType
{
    None,
    Shoot,
    Hit,
    Elimination,
    Combo1,
    Combo2,
    Combo3,
    Combo4,
    Combo5,
    Rollback,
    Bomb,
    Brush,
    Hammer,
    MainMenu,
    Level,
}

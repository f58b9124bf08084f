/*
 * Turns enum names into picture paths, so a ball's look follows from its colour or special type
 * alone. Glass loads the pattern, body and gloss for any such value, and both material tables are
 * built on it. Kind serves shared colour assets out of _kinds, while the other public methods make
 * a new config on each call.
 */
namespace Tarvo.Scenes;

/// <summary>Which pictures draw each colour and each special kind of ball.</summary>
public static class BallLooks
{
    private const float FIRE_SPIN = -240;

    /// <summary>
    /// Null is left out, so it gets no material and Kind throws for it.
    /// </summary>
    private static readonly BallColor[] _colors = [.. Enum.GetValues<BallColor>().Where(color => color != BallColor.Null)];

    private static readonly PerRun<Dictionary<BallColor, BallSO>> _kinds = new(() => _colors.ToDictionary(
        color => color,
        color => new BallSO(color, SpecialBallType.NormalColor, Assets.Sprite($"orbs/{NameOf(color)}-icon"))));

    /// <summary>The one asset of a colour: levels and targets tell kinds apart by identity.</summary>
    public static BallSO Kind(BallColor color) => _kinds.Value[color];

    public static BallMaterialConfigSO Materials() => new([.. _colors.Select(color => new ColorMatPair(color, Glass(color)))]);

    public static BallSpriteConfigSO Sprites() => new([new(SpecialBallType.Bomb, Assets.Sprite("orbs/bomb"))]);

    public static SpecialBallConfigSO Specials() => new([
        new(SpecialBallType.MultiColor, Glass(SpecialBallType.MultiColor)),
        new(SpecialBallType.Hidden, Glass(SpecialBallType.Hidden)),
        new(SpecialBallType.Ghost, Glass(SpecialBallType.Ghost)),
        new(SpecialBallType.Fire, Burning(Glass(SpecialBallType.Fire))),
    ]);

    private static Material Burning(Material ball) => ball with { Glow = Assets.Sprite("orbs/fire-halo"), GlowSpin = FIRE_SPIN };

    private static Material Glass(Enum look) => new(Assets.Sprite($"orbs/{NameOf(look)}-pattern"))
    {
        Body = Assets.Sprite($"orbs/{NameOf(look)}-body"),
        Gloss = Assets.Sprite("orbs/gloss"),
    };

    /// <summary>
    /// Red gives orbs/red-body, so renaming an enum member means renaming its pictures too.
    /// </summary>
    private static string NameOf(Enum look) => look.ToString().ToLowerInvariant();
}

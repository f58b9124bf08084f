/*
 * Puts a spawn manager and a camera on the stage of a running sandbox, turns an acquired ball into
 * one SpecialBallType per case, and checks that it still yields vertices after a long run and that
 * a further frame and draw allocate nothing on this thread.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class BallTemplateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order and before the constructor body, so the sandbox has
    /// started by the time the spawn manager and the camera are instantiated.
    /// </summary>
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly DrawList _list = new(new FlatTextures());
    private readonly SpawnManager _balls = Stage.Instantiate(() => ChainTemplate.SpawnManager(new GameData().RunData));

    public BallTemplateTests() =>
        Stage.Instantiate(() => new SceneObject("Camera").Add(new Camera(5)), new Vector3(0, 0, Depths.CAMERA));

    public static TheoryData<SpecialBallType> Kinds => new(Enum.GetValues<SpecialBallType>());

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_drawn_however_long_it_lasts_and_allocates_nothing(SpecialBallType kind)
    {
        var ball = _balls.AcquireBall(BallColor.Black);
        if (kind == SpecialBallType.Brush)
            ball.ChangeParticleType(BallColor.Red, kind);
        else if (kind != SpecialBallType.NormalColor)
            ball.ChangeColor(BallColor.Null, kind, _balls.GetMaterialByType(kind), _balls.GetSpriteByType(kind));
        // A shadow alone must not pass for a ball.
        Stage.FindAll<SpriteRenderer>().FindAll(part => part.Sprite?.Name is "orbs/shadow" or "orbs/gloss")
            .ForEach(part => part.Enabled = false);
        // The run and the first draw come before the measurement, so one-time costs such as
        // growing a buffer are not counted against the measured frame.
        _sandbox.Run(60);
        _sandbox.Engine.Draw(_list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _sandbox.Engine.Frame(Sandbox.FRAME);
        _sandbox.Engine.Draw(_list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(_list.Vertices.Length, 4, 100);
    }
}

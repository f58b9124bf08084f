/*
 * Checks that a MapConfig takes the shooter's position from its Emitter child in world space, (1,
 * 0, 0) of the map plus (0, 1, 0) of the child, and that the child is then gone.
 */
namespace Tarvo.Tests;

public sealed class MapConfigTests
{
    [Fact]
    public void A_map_takes_the_shooters_place_from_its_emitter_and_removes_it()
    {
        using var sandbox = Sandbox.Started();
        var root = new SceneObject("Map");
        root.Transform.LocalPosition = Vector3.UnitX;
        var emitter = root.AddChild("Emitter", Vector3.UnitY);
        var map = root.Add(new MapConfig());

        Stage.Add(root);
        sandbox.Step();

        Assert.Equal(new Vector3(1, 1, 0), map.ShooterPosition);
        Assert.False(emitter.Exists);
    }
}

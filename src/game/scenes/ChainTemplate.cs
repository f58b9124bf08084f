/*
 * Builds the two scene objects that run the ball chain, both working on the run data that the
 * caller passes in.
 */
namespace Tarvo.Scenes;

/// <summary>The two managers of the ball chain.</summary>
public static class ChainTemplate
{
    private const int PLAYER_HEALTH = 3;

    public static SpawnManager SpawnManager(RunDataSO runData) => new SceneObject(nameof(SpawnManager)).Add(new SpawnManager(
        runData,
        new BallPoolSO(new BallFactorySO(BallTemplate.Build)),
        BallLooks.Materials(),
        BallLooks.Sprites(),
        BallLooks.Specials()));

    /// <summary>
    /// Each call makes its own HealthSO, so health starts again at 3.
    /// </summary>
    public static BallManager BallManager(RunDataSO runData) =>
        new SceneObject(nameof(BallManager)).Add(new BallManager(runData, new HealthSO(PLAYER_HEALTH)));
}

using Tarvo.Platform.Outside;
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>The whole game in a <see cref="Sandbox"/>, booted as the desktop host boots it.</summary>
public class GameSandbox : Sandbox
{
    /// <summary>Set before the start, to stand in for the local providers.</summary>
    public OutsideServices? Services { get; set; }

    public GameData Data => TarvoGame.Data;

    public Level Level => Data.RunData.CurrentLevel ?? throw new InvalidOperationException("No level is running.");

    /// <summary>A game at its main menu.</summary>
    public static new GameSandbox Started() => Started(seed: 1);

    /// <inheritdoc cref="Started()"/>
    public static GameSandbox Started(int seed = 1, OutsideServices? services = null) =>
        Prepared(new GameSandbox { Seed = seed, Services = services }, game => game.Start());

    /// <summary>A game in which the player has just been given control of a level; see <see cref="StartLevel"/>.</summary>
    public static GameSandbox InLevel(
        int id = 1, string? json = null, int seed = 1, bool withTutorial = false, OutsideServices? services = null) =>
        Prepared(Started(seed, services), game => game.StartLevel(id, json, withTutorial));

    /// <summary>Boots the game and runs until the boot cover is gone. On a running game this is a restart.</summary>
    public override void Start()
    {
        Boot();
        RunUntil(() => Stage.Find<Initializer>() is null);
    }

    /// <summary>As <see cref="Start"/>, but runs no frame.</summary>
    public void Boot()
    {
        base.Start();
        TarvoGame.Start(Services);
    }

    /// <summary>Starts a level from the main menu or from another level, locked or not, and runs to play control.</summary>
    /// <param name="id">The level's place in the level set, from 1.</param>
    /// <param name="json">Stands in for the level's file from now on.</param>
    /// <param name="withTutorial">Without it, every tutorial is marked done.</param>
    public void StartLevel(int id = 1, string? json = null, bool withTutorial = false)
    {
        LoadLevel(id, json, withTutorial);
        RunUntil(() => GameManager.Instance.HasPlayControl);
    }

    /// <summary>As <see cref="StartLevel"/>, but stops in the first frame of the intro. Throws if the level is refused.</summary>
    public void LoadLevel(int id = 1, string? json = null, bool withTutorial = false)
    {
        if (json is not null)
            WriteLevel(id, json);
        if (!withTutorial)
            SkipTutorials();

        var errorsBefore = Errors.Count();
        RequestLevel(id);
        RunUntil(() => Data.RunData.CurrentLevel is not null || Stage.Find<UIMainMenu>()?.CanvasGroup.Interactable == true);
        if (Data.RunData.CurrentLevel is null)
            throw new InvalidDataException(string.Join(' ', Errors.Skip(errorsBefore)));
    }

    /// <summary>Leaves the main menu or the running level and asks for a level, without running a frame.</summary>
    public void RequestLevel(int id)
    {
        if (Data.RunData.CurrentLevel is null)
            UIManager.Instance.CloseMainMenu();
        else
            GameManager.Instance.ExitLevel();
        GameManager.Instance.StartLevel(id);
    }

    public void WriteLevel(int id, string json) => WriteContent(LevelFiles.List()[id - 1], json);

    public void SkipTutorials()
    {
        foreach (var tutorial in Data.Tutorials.Tutorials)
            tutorial.IsDone = true;
    }

    public static Vector2 ScreenPoint(Vector3 worldPoint) => Camera.Main.WorldToScreen(worldPoint);

    /// <summary>Moves the pointer over a point of the world, which turns the shooter toward it.</summary>
    public void AimAt(Vector3 worldPoint)
    {
        Send(PointerPhase.Move, ScreenPoint(worldPoint));
        Step();
    }

    /// <summary>Clicks on a point of the world. Like any click, it fires nothing while the shooter reloads.</summary>
    public void ShootAt(Vector3 worldPoint) => Tap(ScreenPoint(worldPoint));

    /// <summary>Clicks on the shooter.</summary>
    public void Swap() => Tap(ScreenPoint(Level.Shooter.Transform.Position));

    // Only one engine runs at a time: a sandbox that failed on its way up must not take every later one with it.
    private static GameSandbox Prepared(GameSandbox game, Action<GameSandbox> prepare)
    {
        try
        {
            prepare(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}

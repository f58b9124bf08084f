using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>Writes numbered states through the real save system and preferences. A number always gives the same files.</summary>
internal sealed class Saver : IDisposable
{
    /// <summary>What kill runs as its child, with a folder.</summary>
    public const string COMMAND = "save-loop";

    // Far more than fit in before the kill, and yet a child that has lost its parent comes to an end.
    private const int MAX_STATES = 20_000;
    private const int MAX_LEVELS = 500;

    private readonly Engine _engine;
    private readonly GameData _data;

    public Saver(string folder)
    {
        _engine = new Engine(new HostSetup { DataFolder = folder, Device = new TestDevice(), FailOnException = true });
        _data = new GameData();
        var saveSystem =
            new SaveSystem(_data.Settings, _data.RunData, _data.Inventory, _data.Store, _data.Tutorials, _data.Daily);
        Stage.Add(new SceneObject(nameof(SaveSystem)).Add(saveSystem).Owner);
        saveSystem.LoadFromDisk();
    }

    /// <summary>Goes on from the state in the folder, and prints the number of each state once it is stored.</summary>
    public static int Run(Arguments arguments)
    {
        var folder = arguments.Next("data folder");
        arguments.End();

        using var saver = new Saver(folder);
        foreach (var state in Enumerable.Range(saver._data.Inventory.CoinCount, MAX_STATES))
        {
            saver.Store(state);
            Console.WriteLine(state);
        }

        return 0;
    }

    public void Store(int state)
    {
        // The file grows and shrinks, so that a mixture of two states could not pass for either.
        _data.RunData.LevelStars.Clear();
        for (var level = new Random(state).Next(MAX_LEVELS); level > 0; level--)
            _data.RunData.LevelStars[level] = 1;
        _data.Inventory.CoinCount = state;
        SaveSystem.Instance.SaveToDisk();

        Preferences.SetInt(nameof(state), state);
        _engine.Frame(Sandbox.FRAME);
    }

    public void Dispose() => _engine.Dispose();
}

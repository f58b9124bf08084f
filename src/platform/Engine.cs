using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Tarvo.Platform;

/// <summary>
/// One run of the application, from start to quit. The host feeds it time and pointer events and asks it to draw.
/// The facilities are static, so only one engine lives at a time; disposing it clears the way for the next.
/// </summary>
public sealed class Engine : IDisposable
{
    private static Engine? _current;

    private readonly List<PointerEvent> _pointerEvents = [];
    private readonly DataFolderLock _folderLock;
    private ExceptionDispatchInfo? _fault;

    /// <exception cref="DataFolderInUseException">Another game owns the data folder; nothing in it has been touched.</exception>
    public Engine(HostSetup host)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another engine is still running.");

        // Before anything, the log included, reads or writes the folder.
        _folderLock = DataFolderLock.Take(host.DataFolder);
        _current = this;
        Host = host;
        RunNumber++;
        Time.Reset();
        Rng.Seed(host.Seed);
        Pointer.Reset();
        Application.Reset();
        if (_folderLock.Shortfall is { } shortfall)
            Log.Info(shortfall);
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The lock that makes this game the owner of its data folder.</summary>
    internal DataFolderLock FolderLock => _folderLock;

    public HostSetup Host { get; private set; }

    /// <summary>
    /// Gives the run the sound device, which a desktop opens only once the data folder is this game's: a second game
    /// on it is refused before it makes a sound device or a window.
    /// </summary>
    public void UseAudio(IAudioDevice? audio) => Host = Host with { Audio = audio };

    /// <summary>How many fixed steps the last frame ran, and the time that they took together, contacts included.</summary>
    public (int Count, TimeSpan Taken) LastFixedSteps { get; private set; }

    internal static int RunNumber { get; private set; }

    /// <summary>Queues a pointer event for the next frame. None is merged or dropped, however short a tap is.</summary>
    public void Send(PointerEvent pointerEvent) => _pointerEvents.Add(pointerEvent);

    /// <summary>Runs one frame, <paramref name="elapsed"/> seconds after the one before.</summary>
    public void Frame(double elapsed)
    {
        DispatchPointerEvents();
        if (Application.IsSuspended)
            Application.UpdateCover((float)elapsed);
        else
            Advance(elapsed);

        Stage.RemoveDestroyed();
        WidgetSystem.Update((float)elapsed);
        Application.EndFrame();
        ThrowFault();
    }

    public void Draw(DrawList list)
    {
        list.Clear();
        Renderer.DrawAll(list);
        WidgetSystem.Draw(list);
        Screen.NoteDrawn(list.Textures.IsMakingPictures, list.Textures.HasPicturesToMake);
    }

    /// <summary>
    /// Ends the run in order: components hear that the application quits, then everything is destroyed, a file whose
    /// last write failed is written once more, and the data folder is let go.
    /// </summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        try
        {
            Stage.Broadcast(Message.Quit);
            Stage.Clear();
            Application.EndFrame();
            Scheduler.Clear();
            Tween.Clear();
            Collisions.Clear();
            WidgetSystem.Clear();
            SafeFile.WriteAgainWhatFailed();
        }
        finally
        {
            // Whatever failed above, the next start on this folder must not be refused as a second game.
            _current = null;
            _folderLock.Dispose();
        }

        ThrowFault();
    }

    internal void ReportFault(Exception exception)
    {
        if (Host.FailOnException)
            _fault ??= ExceptionDispatchInfo.Capture(exception);
    }

    private void Advance(double elapsed)
    {
        Time.BeginFrame(elapsed);
        var (steps, start) = (0, Stopwatch.GetTimestamp());
        for (; Time.NextFixedStep(); steps++)
        {
            Stage.FixedUpdate();
            Collisions.Step();
        }

        LastFixedSteps = (steps, Stopwatch.GetElapsedTime(start));

        Stage.Update();
        Scheduler.RunRoutines();
        Tween.UpdateAll();
        Scheduler.RunContinuations();
    }

    private void DispatchPointerEvents()
    {
        for (var i = 0; i < _pointerEvents.Count; i++)
            Pointer.Dispatch(_pointerEvents[i]);
        _pointerEvents.Clear();
    }

    private void ThrowFault()
    {
        var fault = _fault;
        _fault = null;
        fault?.Throw();
    }
}

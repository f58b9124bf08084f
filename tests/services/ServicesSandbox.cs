using Tarvo.Scenes;

namespace Tarvo.Tests;

/// <summary>The services' own objects with no game around them, and a reader of the events that they report.</summary>
public sealed class ServicesSandbox : Sandbox
{
    private const double SETTLING_SECONDS = 0.2;

    private int _eventsTaken;

    public OutsideServices? Services { get; set; }

    public override void Start()
    {
        base.Start();
        Stage.Load(new Scene(0, () => [.. ServicesTemplate.Build(Services)]));
        Settle();
    }

    /// <summary>Runs until the providers have answered all that was asked of them.</summary>
    public void Settle() => Run(SETTLING_SECONDS);

    public void Restart(TimeSpan later)
    {
        Close();
        Clock.Advance(later);
        Start();
    }

    public void StayAway(double seconds)
    {
        Application.SetMinimized(true);
        Step(seconds);
        Application.SetMinimized(false);
        Settle();
    }

    /// <summary>The names of the analytics events since the last call, on one line and without a prefix.</summary>
    public string TakeEvents(string prefix = "QL_")
    {
        var names = this.Events("analytics").Skip(_eventsTaken).Select(line => $"{line.GetProperty("event")}").ToList();
        _eventsTaken += names.Count;
        return string.Join(' ', names).Replace(prefix, "");
    }

    public static List<string> ShownTexts() => [.. Stage.FindAll<Label>().Select(label => label.Text)];
}

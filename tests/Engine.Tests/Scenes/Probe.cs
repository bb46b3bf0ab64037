using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

/// <summary>A component that writes each of its moments to a shared journal, as "name:moment".</summary>
public class Probe : Component
{
    public static readonly List<string> Journal = [];

    /// <summary>Runs inside a moment, after it is written down, to change the world from inside a callback.</summary>
    public Action<Probe, string>? During { get; set; }

    public string Label { get; set; } = "";

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");

    protected internal override void OnReleased() => Note("released");

    private void Note(string moment)
    {
        Journal.Add($"{(Label.Length > 0 ? Label : Name)}:{moment}");
        During?.Invoke(this, moment);
    }
}

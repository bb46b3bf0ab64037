namespace Vamtquist.Engine.Audio;

/// <summary>The state of one output of an audio graph, behind the <see cref="AudioOutput"/> handles.</summary>
internal sealed class OutputCore(AudioGraph graph, string name)
{
    public AudioGraph Graph { get; } = graph;

    public string Name { get; set; } = name;

    public NodeCore? Source { get; set; }

    public SoundEmitter? Target { get; set; }

    public object? UserData { get; set; }

    public bool IsDestroyed { get; set; }
}

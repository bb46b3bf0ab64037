using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// A handle to an output of an <see cref="AudioGraph"/>: it plays one node's sound through one audio source.
/// The default handle is the null output, which is not valid and ignores every change.
/// </summary>
public readonly struct AudioOutput : IEquatable<AudioOutput>
{
    private readonly OutputCore? _core;

    internal AudioOutput(OutputCore? core)
    {
        _core = core;
    }

    public static AudioOutput Null => default;

    public bool IsValid => _core is { IsDestroyed: false };

    public string Name => Live?.Name ?? "";

    public AudioGraph? Graph => Live?.Graph;

    public AudioNode SourceNode => new(Live?.Source is { IsDestroyed: false } node ? node : null);

    public object? UserData => Live?.UserData;

    /// <summary>The audio source the output plays through; null when none is set or it was destroyed.</summary>
    public AudioSource? Target =>
        Live?.Target is { IsDestroyed: false, Source: { IsDestroyed: false } source } ? source : null;

    internal SoundEmitter? Emitter => Live?.Target;

    private OutputCore? Live => _core is { IsDestroyed: false } core ? core : null;

    /// <summary>Plays this node; a node of another graph is refused.</summary>
    public void SetSourceNode(AudioNode node)
    {
        if (Live is { } core && (node.Core is null || node.Core.Graph == core.Graph))
        {
            core.Source = node.Core;
        }
    }

    public void SetUserData(object? value) => Live?.UserData = value;

    public void SetTarget(AudioSource? source) => Live?.Target = source?.Emitter;

    internal void SetEmitter(SoundEmitter? emitter) => Live?.Target = emitter;

    public bool Equals(AudioOutput other) => _core == other._core;

    public override bool Equals(object? obj) => obj is AudioOutput other && Equals(other);

    public override int GetHashCode() => _core?.GetHashCode() ?? 0;

    public static bool operator ==(AudioOutput left, AudioOutput right) => left.Equals(right);

    public static bool operator !=(AudioOutput left, AudioOutput right) => !left.Equals(right);
}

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

    /// <summary>The node played; a node of another graph is refused.</summary>
    public AudioNode Source
    {
        get => new(Live?.Source is { IsDestroyed: false } node ? node : null);
        set
        {
            if (Live is { } core && (value.Core is null || value.Core.Graph == core.Graph))
            {
                core.Source = value.Core;
            }
        }
    }

    /// <summary>The audio source the output plays through; null when none is set or it was destroyed.</summary>
    public AudioSource? Target
    {
        get => Live?.Target is { IsDestroyed: false, Source: { IsDestroyed: false } source } ? source : null;
        set => Live?.Target = value?.Emitter;
    }

    /// <summary>Whatever the owner wants to keep with the output.</summary>
    public object? UserData
    {
        get => Live?.UserData;
        set => Live?.UserData = value;
    }

    internal SoundEmitter? Emitter
    {
        get => Live?.Target;
        set => Live?.Target = value;
    }

    private OutputCore? Live => _core is { IsDestroyed: false } core ? core : null;

    public bool Equals(AudioOutput other) => _core == other._core;

    public override bool Equals(object? obj) => obj is AudioOutput other && Equals(other);

    public override int GetHashCode() => _core?.GetHashCode() ?? 0;

    public static bool operator ==(AudioOutput left, AudioOutput right) => left.Equals(right);

    public static bool operator !=(AudioOutput left, AudioOutput right) => !left.Equals(right);
}

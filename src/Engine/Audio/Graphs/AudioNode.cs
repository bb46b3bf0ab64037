using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// A handle to a node of an <see cref="AudioGraph"/>. The default handle is the null node: it is not valid, reads
/// as zero and ignores every change, as does a handle whose node was destroyed.
/// </summary>
public readonly struct AudioNode : IEquatable<AudioNode>
{
    private readonly NodeCore? _core;

    internal AudioNode(NodeCore? core)
    {
        _core = core;
    }

    public static AudioNode Null => default;

    public bool IsValid => _core is { IsDestroyed: false };

    public AudioNodeKind Kind => _core?.Kind ?? AudioNodeKind.Mixer;

    public AudioGraph? Graph => Live?.Graph;

    public AudioBehaviour? Behaviour => Live?.Behaviour;

    /// <summary>The node's own state; a node under a paused one keeps it, but is frozen with its parent.</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>Seconds: game time, except that a clip's time follows the speeds above it.</summary>
    public double Time => Live?.Time ?? 0;

    public double Duration => Live?.Duration ?? 0;

    /// <summary>Set when the node's time reaches its duration (a clip's, its play length), or by hand.</summary>
    public bool IsDone => Live?.IsDone ?? false;

    /// <summary>A multiple of the rate at which the clips below play; it multiplies down the tree.</summary>
    public double Speed => Live?.Speed ?? 0;

    public int InputCount => Live?.Inputs.Count ?? 0;

    /// <summary>Whether the node may be destroyed now: it is valid and its graph too.</summary>
    public bool CanDestroy => Live is { } core && core.Graph.IsValid;

    internal NodeCore? Core => Live;

    private NodeCore? Live => _core is { IsDestroyed: false } core ? core : null;

    public void Play() => Live?.Play();

    public void Pause() => Live?.Pause();

    public void SetTime(double seconds) => Live?.SetTime(seconds);

    public void SetDuration(double seconds) => Live?.Duration = seconds;

    public void SetDone(bool done) => Live?.IsDone = done;

    public void SetSpeed(double speed) => Live?.Speed = speed;

    /// <summary>
    /// Adds an input slot holding a node (which may be the null node); returns its index, -1 on a null.
    /// </summary>
    public int AddInput(AudioNode source, float weight) => Live?.AddInput(source.Live, weight) ?? -1;

    /// <summary>Puts a node on an input slot, making the slot if needed and replacing what it held.</summary>
    public void ConnectInput(int index, AudioNode source, float weight) => Live?.Connect(index, source.Live, weight);

    public void DisconnectInput(int index) => Live?.Disconnect(index);

    public void SetInputCount(int count) => Live?.SetInputCount(count);

    public AudioNode GetInput(int index) => new(Live?.GetInput(index));

    public float GetInputWeight(int index) => Live?.GetWeight(index) ?? 0;

    public void SetInputWeight(int index, float weight) => Live?.SetWeight(index, weight);

    /// <summary>Destroys this node; its inputs stay in the graph, unconnected.</summary>
    public void Destroy() => Live?.Destroy();

    /// <summary>Destroys this node and everything connected below it.</summary>
    public void DestroySubtree() => Live?.DestroySubtree();

    /// <summary>A clip node's clip; null for a node of another kind or without a clip.</summary>
    public AudioClip? Clip => Live?.Clip;

    public bool Loop => Live?.Loop ?? false;

    /// <summary>Swaps a clip node's clip (null for silence), keeping its time.</summary>
    public void SetClip(AudioClip? clip)
    {
        if (Live is { Kind: AudioNodeKind.Clip } core)
        {
            core.SetClip(clip);
        }
    }

    public void SetLoop(bool loop)
    {
        if (Live is { Kind: AudioNodeKind.Clip } core)
        {
            core.Loop = loop;
        }
    }

    /// <summary>
    /// Starts a clip node again at <paramref name="position"/> seconds after <paramref name="delay"/> seconds, to be
    /// done after <paramref name="playLength"/> seconds of its time (infinity: never).
    /// </summary>
    public void Seek(double position, double delay = 0, double playLength = double.PositiveInfinity)
    {
        if (Live is { Kind: AudioNodeKind.Clip } core)
        {
            core.Seek(position, delay, playLength);
        }
    }

    public bool Equals(AudioNode other) => _core == other._core;

    public override bool Equals(object? obj) => obj is AudioNode other && Equals(other);

    public override int GetHashCode() => _core?.GetHashCode() ?? 0;

    public static bool operator ==(AudioNode left, AudioNode right) => left.Equals(right);

    public static bool operator !=(AudioNode left, AudioNode right) => !left.Equals(right);
}

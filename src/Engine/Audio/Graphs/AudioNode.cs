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
    public double Time
    {
        get => Live?.Time ?? 0;
        set => Live?.SetTime(value);
    }

    /// <summary>The time at which the node is done; infinity for never.</summary>
    public double Duration
    {
        get => Live?.Duration ?? 0;
        set => Live?.Duration = value;
    }

    /// <summary>Set when the node's time reaches its duration (a clip's, its play length), or by hand.</summary>
    public bool IsDone
    {
        get => Live?.IsDone ?? false;
        set => Live?.IsDone = value;
    }

    /// <summary>
    /// A multiple, 0 or more, of the rate at which the clips below play; it multiplies down the tree.
    /// </summary>
    public double Speed
    {
        get => Live?.Speed ?? 0;
        set => Live?.Speed = value;
    }

    /// <summary>Input slots, connected or not; setting it adds empty slots or drops the last ones.</summary>
    public int InputCount
    {
        get => Live?.Inputs.Count ?? 0;
        set => Live?.SetInputCount(value);
    }

    /// <summary>Whether the node may be destroyed now: it is valid and its graph too.</summary>
    public bool CanDestroy => Live is { } core && core.Graph.IsValid;

    /// <summary>A clip node's clip (null for silence); swapping it keeps the node's time.</summary>
    public AudioClip? Clip
    {
        get => Live?.Clip;
        set
        {
            if (Live is { Kind: AudioNodeKind.Clip } core)
            {
                core.SetClip(value);
            }
        }
    }

    /// <summary>Whether a clip node starts its clip over, without a gap, at its end.</summary>
    public bool Loop
    {
        get => Live?.Loop ?? false;
        set
        {
            if (Live is { Kind: AudioNodeKind.Clip } core)
            {
                core.Loop = value;
            }
        }
    }

    internal NodeCore? Core => Live;

    private NodeCore? Live => _core is { IsDestroyed: false } core ? core : null;

    public void Play() => Live?.Play();

    public void Pause() => Live?.Pause();

    /// <summary>
    /// Adds an input slot holding a node (which may be the null node); returns its index, -1 on a null.
    /// </summary>
    public int AddInput(AudioNode source, float weight) => Live?.AddInput(source.Live, weight) ?? -1;

    /// <summary>Puts a node on an input slot, making the slot if needed and replacing what it held.</summary>
    public void Connect(int index, AudioNode source, float weight) => Live?.Connect(index, source.Live, weight);

    /// <summary>Empties an input slot; the slot and its weight stay.</summary>
    public void Disconnect(int index) => Live?.Disconnect(index);

    public AudioNode Input(int index) => new(Live?.GetInput(index));

    public float Weight(int index) => Live?.GetWeight(index) ?? 0;

    public void SetWeight(int index, float weight) => Live?.SetWeight(index, weight);

    /// <summary>Destroys this node; its inputs stay in the graph, unconnected.</summary>
    public void Destroy() => Live?.Destroy();

    /// <summary>Destroys this node and everything connected below it.</summary>
    public void DestroySubtree() => Live?.DestroySubtree();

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

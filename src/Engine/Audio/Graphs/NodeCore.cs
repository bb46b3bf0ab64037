namespace Vamtquist.Engine.Audio;

/// <summary>
/// The state of one node of an audio graph, behind the <see cref="AudioNode"/> handles. Main thread only;
/// the mixer sees a clip node only through its <see cref="Voice"/>.
/// </summary>
internal sealed partial class NodeCore
{
    private readonly List<NodeInput> _inputs = [];
    private readonly List<NodeCore> _outputs = new(1);

    public NodeCore(AudioGraph graph, AudioNodeKind kind, AudioBehaviour? behaviour)
    {
        Graph = graph;
        Kind = kind;
        Behaviour = behaviour;
        if (kind == AudioNodeKind.Clip)
        {
            Voice = new MixVoice();
        }
    }

    public AudioGraph Graph { get; }

    public AudioNodeKind Kind { get; }

    public AudioBehaviour? Behaviour { get; }

    public bool IsDestroyed { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Seconds; a clip's time keeps growing across loops.</summary>
    public double Time { get; private set; }

    /// <summary>The time at which the node is done; for a clip, where its sound ends.</summary>
    public double Duration { get; set; } = double.PositiveInfinity;

    public bool IsDone { get; set; }

    /// <summary>Never below 0: time does not run backwards.</summary>
    public double Speed { get; set => field = double.IsFinite(value) ? Math.Max(0, value) : 0; } = 1;

    public List<NodeInput> Inputs => _inputs;

    /// <summary>The frame in which the graph last reached this node, so a node with two parents runs once.</summary>
    public int VisitStamp { get; set; }

    public void Play()
    {
        if (IsDestroyed || IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        if (Kind == AudioNodeKind.Clip)
        {
            StartClip();
        }

        Behaviour?.OnResumed(new AudioNode(this));
    }

    public void Pause()
    {
        if (IsDestroyed || !IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Behaviour?.OnPaused(new AudioNode(this));
    }

    public void SetTime(double time)
    {
        Time = time;
        MarkAudible();
        Moved();
    }

    /// <summary>Moves the node's time on by one frame; a clip's time follows its speeds below the delay.</summary>
    public void Advance(double delta)
    {
        MarkAudible();
        if (Kind == AudioNodeKind.Clip && ClipDelay > 0)
        {
            double used = Math.Min(ClipDelay, delta);
            ClipDelay -= used;
            delta -= used;
        }

        Time += delta;
        if (!IsDone && Time >= Duration)
        {
            IsDone = true;
        }
    }

    public int AddInput(NodeCore? node, float weight)
    {
        _inputs.Add(default);
        Connect(_inputs.Count - 1, node, weight);
        return _inputs.Count - 1;
    }

    public void SetInputCount(int count)
    {
        while (_inputs.Count > count)
        {
            Disconnect(_inputs.Count - 1);
            _inputs.RemoveAt(_inputs.Count - 1);
        }

        while (_inputs.Count < count)
        {
            _inputs.Add(default);
        }
    }

    /// <summary>Puts a node on an input slot (made when missing), replacing whatever was there.</summary>
    public void Connect(int index, NodeCore? node, float weight)
    {
        if (index < 0 || Kind == AudioNodeKind.Clip)
        {
            return;
        }

        while (_inputs.Count <= index)
        {
            _inputs.Add(default);
        }

        Disconnect(index);
        node?._outputs.Add(this);
        _inputs[index] = new NodeInput { Node = node, Weight = weight };
    }

    /// <summary>Empties an input slot; the slot itself and its weight stay.</summary>
    public void Disconnect(int index)
    {
        if ((uint)index >= (uint)_inputs.Count)
        {
            return;
        }

        NodeInput input = _inputs[index];
        input.Node?._outputs.Remove(this);
        input.Node = null;
        _inputs[index] = input;
    }

    public NodeCore? GetInput(int index) => (uint)index < (uint)_inputs.Count ? _inputs[index].Node : null;

    public float GetWeight(int index) => (uint)index < (uint)_inputs.Count ? _inputs[index].Weight : 0;

    public void SetWeight(int index, float weight)
    {
        if ((uint)index < (uint)_inputs.Count)
        {
            NodeInput input = _inputs[index];
            input.Weight = weight;
            _inputs[index] = input;
        }
    }

    /// <summary>Destroys this node alone: its parents lose it, its inputs stay in the graph.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        for (int i = _outputs.Count - 1; i >= 0; i--)
        {
            NodeCore parent = _outputs[i];
            for (int slot = 0; slot < parent._inputs.Count; slot++)
            {
                if (parent._inputs[slot].Node == this)
                {
                    parent.Disconnect(slot);
                }
            }
        }

        for (int i = 0; i < _inputs.Count; i++)
        {
            Disconnect(i);
        }

        Graph.Forget(this);
        Behaviour?.OnDestroyed(new AudioNode(this));
    }

    /// <summary>Destroys this node and everything connected below it.</summary>
    public void DestroySubtree()
    {
        if (IsDestroyed)
        {
            return;
        }

        for (int i = 0; i < _inputs.Count; i++)
        {
            _inputs[i].Node?.DestroySubtree();
        }

        Destroy();
    }
}

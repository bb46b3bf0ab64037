using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// A tree of audio nodes with outputs into audio sources. Evaluated once a frame on the main thread, parents
/// before their inputs, while it plays; what it then sounds like is handed to the mixer.
/// </summary>
public sealed class AudioGraph
{
    private readonly List<NodeCore> _nodes = [];
    private readonly List<OutputCore> _outputs = [];
    private readonly AudioWorld _world;
    private int _stamp;

    private AudioGraph(string name, AudioWorld world)
    {
        Name = name;
        _world = world;
        world.Add(this);
    }

    public string Name { get; set; }

    public bool IsValid { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    public int OutputCount => _outputs.Count;

    public static AudioGraph Create(string name)
    {
        AudioSystem.EnsureRunning();
        return new AudioGraph(name, AudioWorld.Current);
    }

    public void Play()
    {
        if (IsValid && !IsPlaying)
        {
            IsPlaying = true;
            NotifyScripts(paused: false);
        }
    }

    public void Stop()
    {
        if (IsValid && IsPlaying)
        {
            IsPlaying = false;
            NotifyScripts(paused: true);
        }
    }

    /// <summary>Destroys every node and output; the graph is invalid afterwards.</summary>
    public void Destroy()
    {
        if (!IsValid)
        {
            return;
        }

        IsPlaying = false;
        IsValid = false;
        while (_nodes.Count > 0)
        {
            _nodes[^1].Destroy();
        }

        foreach (OutputCore output in _outputs)
        {
            output.IsDestroyed = true;
        }

        _outputs.Clear();
        _world.Remove(this);
    }

    public AudioNode CreateMixer(int inputCount = 0) => Make(AudioNodeKind.Mixer, null, inputCount);

    /// <summary>A node that plays a clip (or nothing, for null) from its start, once, without end.</summary>
    public AudioNode CreateClip(AudioClip? clip)
    {
        AudioNode node = Make(AudioNodeKind.Clip, null, 0);
        node.Clip = clip;
        return node;
    }

    /// <summary>
    /// A node running a behaviour; its <see cref="AudioBehaviour.OnCreated"/> runs before this returns.
    /// </summary>
    public AudioNode CreateScript(AudioBehaviour behaviour, int inputCount = 0)
    {
        AudioNode node = Make(AudioNodeKind.Script, behaviour, inputCount);
        behaviour.OnCreated(node);
        return node;
    }

    public AudioOutput CreateOutput(string name)
    {
        if (!IsValid)
        {
            return AudioOutput.Null;
        }

        var output = new OutputCore(this, name);
        _outputs.Add(output);
        return new AudioOutput(output);
    }

    public AudioOutput Output(int index) =>
        (uint)index < (uint)_outputs.Count ? new AudioOutput(_outputs[index]) : AudioOutput.Null;

    internal void Forget(NodeCore node) => _nodes.Remove(node);

    /// <summary>Runs one frame: node times move on and behaviours run, from each output's node downwards.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        _stamp++;
        for (int i = 0; i < _outputs.Count && IsPlaying; i++)
        {
            // The source's pitch and Doppler shift move clip times too, so that they keep pace with the sound.
            OutputCore output = _outputs[i];
            if (output.Source is { } source)
            {
                Visit(source, output.Target is { IsDestroyed: false } target ? target.RateFactor : 1, deltaTime);
            }
        }
    }

    /// <summary>
    /// Hands the mixer what each clip below each output should sound like now. Under the mixer's lock.
    /// </summary>
    internal void Commit(double timeScale)
    {
        if (!IsPlaying)
        {
            return;
        }

        foreach (OutputCore output in _outputs)
        {
            if (output.Source is { } source && output.Target is { IsDestroyed: false, Channel: { } channel } target)
            {
                Gather(source, 1, timeScale * target.RateFactor, channel);
            }
        }
    }

    private void Visit(NodeCore node, double rate, float deltaTime)
    {
        if (node.IsDestroyed || node.VisitStamp == _stamp || !node.IsPlaying)
        {
            return;
        }

        node.VisitStamp = _stamp;
        double own = rate * node.Speed;
        if (node.Kind == AudioNodeKind.Clip)
        {
            node.Advance(deltaTime * own);
            node.PrepareReading(own);
        }
        else
        {
            node.Advance(deltaTime);
        }

        node.Behaviour?.OnFrame(new AudioNode(node), deltaTime);
        List<NodeInput> inputs = node.Inputs;
        for (int i = 0; i < inputs.Count && node.IsPlaying && !node.IsDestroyed; i++)
        {
            if (inputs[i].Node is { } input)
            {
                Visit(input, own, deltaTime);
            }
        }
    }

    private static void Gather(NodeCore node, float gain, double rate, MixChannel channel)
    {
        if (node.IsDestroyed || !node.IsPlaying)
        {
            return;
        }

        rate *= node.Speed;
        if (node.Kind == AudioNodeKind.Clip)
        {
            node.Sound(channel, gain, rate);
            return;
        }

        List<NodeInput> inputs = node.Inputs;
        for (int i = 0; i < inputs.Count; i++)
        {
            if (inputs[i].Node is { } input)
            {
                Gather(input, gain * inputs[i].Weight, rate, channel);
            }
        }
    }

    private AudioNode Make(AudioNodeKind kind, AudioBehaviour? behaviour, int inputCount)
    {
        if (!IsValid)
        {
            return AudioNode.Null;
        }

        var core = new NodeCore(this, kind, behaviour);
        _nodes.Add(core);
        if (kind != AudioNodeKind.Clip)
        {
            core.SetInputCount(inputCount);
        }

        return new AudioNode(core);
    }

    private void NotifyScripts(bool paused)
    {
        for (int i = 0; i < _nodes.Count; i++)
        {
            NodeCore node = _nodes[i];
            if (node.Behaviour is { } behaviour && node.IsPlaying)
            {
                if (paused)
                {
                    behaviour.OnPaused(new AudioNode(node));
                }
                else
                {
                    behaviour.OnResumed(new AudioNode(node));
                }
            }
        }
    }
}

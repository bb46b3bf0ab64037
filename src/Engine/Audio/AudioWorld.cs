namespace Vamtquist.Engine.Audio;

/// <summary>
/// Everything that sounds in the process: the mixer, the graphs, the sources and the listener. Once a frame,
/// <see cref="Update"/> evaluates the graphs on the main thread and commits the result to the mixer.
/// </summary>
internal sealed class AudioWorld
{
    private readonly List<AudioGraph> _graphs = [];
    private readonly List<AudioGraph> _evaluating = [];
    private readonly List<SoundEmitter> _emitters = [];
    private ListenerState _listener;
    private Vector3 _lastListenerPosition;
    private bool _listenerPlaced;

    /// <summary>The world the engine plays; tests make their own.</summary>
    public static AudioWorld Current { get; set; } = new();

    public Mixer Mixer { get; } = new();

    public int GraphCount => _graphs.Count;

    public ListenerState Listener => _listener;

    public void Add(AudioGraph graph) => _graphs.Add(graph);

    public void Remove(AudioGraph graph) => _graphs.Remove(graph);

    public void Add(SoundEmitter emitter) => _emitters.Add(emitter);

    public void Remove(SoundEmitter emitter) => _emitters.Remove(emitter);

    /// <summary>Places the listener for this frame, or removes it.</summary>
    public void SetListener(bool present, Vector3 position, Vector3 right)
    {
        _listener.Present = present;
        _listener.Position = position;
        _listener.Right = right.LengthSquared() > 0 ? Vector3.Normalize(right) : Vector3.UnitX;
    }

    /// <summary>
    /// One frame: every playing graph runs with the game's frame time, then the mixer takes the new gains and
    /// rates in one step. A time scale of 0 holds every clip still and silent.
    /// </summary>
    public void Update(float gameDelta, float timeScale)
    {
        Evaluate(gameDelta);
        Commit(timeScale > 0 ? gameDelta / timeScale : 0, timeScale);
    }

    /// <summary>Runs every playing graph for one frame of game time.</summary>
    public void Evaluate(float gameDelta)
    {
        // Callbacks may make and destroy graphs; those made now start next frame.
        _evaluating.Clear();
        _evaluating.AddRange(_graphs);
        foreach (AudioGraph graph in _evaluating)
        {
            if (graph.IsValid)
            {
                graph.Evaluate(gameDelta);
            }
        }

        _evaluating.Clear();
    }

    /// <summary>Hands the mixer the frame's gains, rates and filters in one step.</summary>
    public void Commit(float realDelta, float timeScale)
    {
        for (int i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Source?.Prepare();
        }

        UpdateListenerVelocity(realDelta);
        lock (Mixer.Sync)
        {
            foreach (SoundEmitter emitter in _emitters)
            {
                emitter.Commit(_listener, realDelta);
                emitter.Channel.BeginCommit();
            }

            foreach (AudioGraph graph in _graphs)
            {
                graph.Commit(Math.Max(0, timeScale));
            }

            foreach (SoundEmitter emitter in _emitters)
            {
                emitter.Channel.EndCommit();
            }
        }
    }

    private void UpdateListenerVelocity(float delta)
    {
        _listener.Velocity = _listenerPlaced && delta > 0
            ? (_listener.Position - _lastListenerPosition) / delta : Vector3.Zero;
        _lastListenerPosition = _listener.Position;
        _listenerPlaced = _listener.Present;
    }
}

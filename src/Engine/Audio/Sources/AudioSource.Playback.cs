using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>The source's own clip, played through a small graph of its own, and its life with its object.</summary>
public sealed partial class AudioSource
{
    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (IsDestroyed || Clip is null)
        {
            return;
        }

        EnsureGraph();
        _clipNode.Clip = Clip;
        _clipNode.Loop = Loop;
        _clipNode.Seek(0, 0, Loop ? double.PositiveInfinity : Clip.LengthDouble);
        _clipNode.Play();
        _graph!.Play();
    }

    public void Stop()
    {
        _graph?.Stop();
        _clipNode.IsDone = true;
    }

    public void Pause() => _clipNode.Pause();

    public void Resume() => _clipNode.Play();

    protected internal override void OnEnabled()
    {
        Emitter.Active = true;
        if (PlayOnEnable && Clip is not null && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        Emitter.Active = false;
        _graph?.Stop();
    }

    protected internal override void OnReleased()
    {
        _graph?.Destroy();
        _graph = null;
        Emitter.Destroy();
    }

    /// <summary>Brings position and filters up to date before the frame's commit.</summary>
    internal void Prepare()
    {
        if (IsDestroyed || ObjectOrNull is not { IsDestroyed: false } owner)
        {
            return;
        }

        Emitter.Position = owner.Transform.Position;
        if (_filtersStale || !FiltersStillLive())
        {
            FindFilters(owner);
        }
    }

    /// <summary>A filter of this object was enabled or disabled: the next commit looks for the filters again.</summary>
    internal void FiltersChanged() => _filtersStale = true;

    /// <summary>
    /// Whether every filter found is still enabled and not on its way out: one that is to be destroyed at the end
    /// of the frame falls silent at once, before its disabling tells the source.
    /// </summary>
    private bool FiltersStillLive()
    {
        foreach (AudioFilter filter in Emitter.FilterComponents)
        {
            if (!filter.IsActiveAndEnabled || filter.IsDestroyPending)
            {
                return false;
            }
        }

        return true;
    }

    private void FindFilters(SceneObject owner)
    {
        Emitter.FilterComponents.Clear();
        owner.GetComponents(_found);
        foreach (AudioFilter filter in _found)
        {
            if (filter.IsActiveAndEnabled)
            {
                Emitter.FilterComponents.Add(filter);
            }
        }

        _found.Clear();
        _filtersStale = false;
    }

    private void EnsureGraph()
    {
        if (_graph is { IsValid: true })
        {
            return;
        }

        _graph = AudioGraph.Create(Name);
        _clipNode = _graph.CreateClip(Clip);
        AudioOutput output = _graph.CreateOutput(Name);
        output.Source = _clipNode;
        output.Emitter = Emitter;
    }
}

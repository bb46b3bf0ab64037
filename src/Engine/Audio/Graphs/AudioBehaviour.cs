namespace Vamtquist.Engine;

/// <summary>
/// Code carried by a script node of an audio graph. The graph calls it on the main thread: when the node is made
/// (before the call that made it returns), paused, resumed and destroyed, and once a frame while the node and
/// everything above it play, parents before their inputs.
/// </summary>
public abstract class AudioBehaviour
{
    /// <summary>Runs inside the call that creates the node; the place to build and connect the nodes below.</summary>
    public virtual void OnCreated(AudioNode node)
    {
    }

    public virtual void OnDestroyed(AudioNode node)
    {
    }

    /// <summary>The node, or its graph, went from playing to paused.</summary>
    public virtual void OnPaused(AudioNode node)
    {
    }

    /// <summary>The node, or its graph, went from paused to playing.</summary>
    public virtual void OnResumed(AudioNode node)
    {
    }

    /// <summary>Once a frame, with the frame's game time in seconds (not scaled by any node's speed).</summary>
    public virtual void OnFrame(AudioNode node, float deltaTime)
    {
    }
}

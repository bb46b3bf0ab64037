using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// A filter on the sound of the audio source on the same object. Filters run in the order of their components,
/// after the source's voices are summed and before its pan and distance gains.
/// </summary>
public abstract class AudioFilter : Component
{
    /// <summary>Copies the settings into the signal processing; called under the mixer's lock.</summary>
    internal abstract FilterDsp Sync(float normalisedDistance);

    protected internal sealed override void OnEnabled() => TellSources();

    protected internal sealed override void OnDisabled() => TellSources();

    /// <summary>The sources on this object keep their list of filters until a filter comes or goes.</summary>
    private void TellSources()
    {
        if (ObjectOrNull is not { } owner)
        {
            return;
        }

        for (int i = 0; i < owner.ComponentCount; i++)
        {
            if (owner.GetComponentAt(i) is AudioSource source)
            {
                source.FiltersChanged();
            }
        }
    }
}

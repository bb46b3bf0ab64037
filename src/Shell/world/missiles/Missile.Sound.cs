/*
 * Starts and stops a missile's sounds through one event reference, created on demand and pointed
 * at the requested id before each call.
 */
using Vamtquist.AudioEngine;

namespace Vamtquist;

public sealed unsafe partial class Missile
{
    /// <summary>Heard at the missile, started by its launcher when the launcher is there.</summary>
    public void PlaySound(int nSoundID)
    {
        m_AudioEvent ??= new EventReference();
        m_AudioEvent.targetEventId = nSoundID;
        // The launcher's object goes first and the missile's second; when the launcher or its
        // object is gone, the missile's own object takes the first place.
        if (NpcManager.GetNpc(m_nLaunchNpcID) is { m_Object: { } launcher })
        {
            AudioModule.PlaySound(m_AudioEvent, launcher, SceneObject);
        }
        else
        {
            AudioModule.PlaySound(m_AudioEvent, SceneObject, null);
        }
    }

    public void StopSound(int nSoundID)
    {
        m_AudioEvent ??= new EventReference();
        m_AudioEvent.targetEventId = nSoundID;
        AudioModule.StopSound(m_AudioEvent, SceneObject);
    }
}

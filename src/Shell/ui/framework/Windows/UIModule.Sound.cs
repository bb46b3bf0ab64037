using Vamtquist.AudioEngine;

namespace Vamtquist;

public sealed partial class UIModule
{
    /// <summary>
    /// Plays an interface sound by sound-bank event id on the module's root object; nothing while no sound bank is
    /// running, so that a click before the audio module has started stays silent instead of logging.
    /// </summary>
    public static void PlaySound(int nSoundID)
    {
        if (nSoundID <= 0 || AudioEngineManager.FindManager() is null)
        {
            return;
        }

        EventReference.PostEvent(nSoundID, _Instance is { IsDestroyed: false } module ? module.SceneObject : null);
    }
}

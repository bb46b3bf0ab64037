using Vamtquist.AudioEngine;

namespace Vamtquist;

/// <summary>
/// The one place where world presentation posts sound-bank events: NPC steps and the core's NPC and missile
/// sounds go through here to the audio middleware.
/// </summary>
internal static class WorldAudio
{
    /// <summary>The bank event that stops every sound of an object.</summary>
    public const int StopAllEventId = 1998;

    public static void PlaySound(EventReference handle, SceneObject? trigger, SceneObject? target) =>
        handle.PostEvent(trigger, target);

    /// <summary>A one-time Stop of the handle's event on the object.</summary>
    public static void StopSound(EventReference handle, SceneObject? target)
    {
        handle.OverrideEventTypeOnce(AEEventType.Stop);
        handle.PostEvent(target);
    }

    public static void StopTargetObjectAllSound(SceneObject? target)
    {
        if (!AudioEngineManager.IsDestoryed)
        {
            EventReference.PostEvent(StopAllEventId, target);
        }
    }
}

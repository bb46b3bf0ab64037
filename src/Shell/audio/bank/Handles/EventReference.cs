namespace Vamtquist.AudioEngine;

/// <summary>
/// Names one bank event by id and posts it for a scene object, optionally turning its play, pause, resume and stop
/// units into another action. Nothing of the bank is cached: each post looks the event up by the current id.
/// </summary>
internal sealed class EventReference
{
    private const string NoManager = "无法获取AudioEngineManager";

    /// <summary>The event to post; −1: none.</summary>
    public int targetEventId = -1;

    /// <summary>When set, the override stays after each post.</summary>
    [NonSerialized]
    public bool overrideEventType;

    /// <summary>The override of the next post, or of every post while <see cref="overrideEventType"/> is set.</summary>
    public AEEventType? whichEventTypeOverride;

    public EventReference()
    {
    }

    public EventReference(int id)
    {
        targetEventId = id;
    }

    /// <summary>Every later post of this handle runs with the override.</summary>
    public void OverrideEventType(AEEventType whichType)
    {
        overrideEventType = true;
        whichEventTypeOverride = whichType;
    }

    /// <summary>The next post runs with the override (every post, once the sticky override has been set).</summary>
    public void OverrideEventTypeOnce(AEEventType whichType) => whichEventTypeOverride = whichType;

    /// <summary>
    /// Posts the event for the trigger object, heard at the target object (the trigger object when null). Without a
    /// manager nothing is posted and a pending override waits for the next post.
    /// </summary>
    public void PostEvent(SceneObject? triggerObject, SceneObject? targetObject = null, Action? completeCallBack = null)
    {
        if (targetEventId != -1)
        {
            if (AudioEngineManager.FindManager() is null)
            {
                AudioEngineDebugLog.LogError(NoManager);
                return;
            }

            AudioEngineManager.ApplyEvent(
                targetEventId, triggerObject, targetObject, whichEventTypeOverride, completeCallBack);
        }

        if (!overrideEventType)
        {
            whichEventTypeOverride = null;
        }
    }

    public static void PostEvent(int eventId, SceneObject? triggerObject, SceneObject? targetObject = null,
        AEEventType? overrideEventType = null, Action? completeCallBack = null)
    {
        if (AudioEngineManager.FindManager() is null)
        {
            AudioEngineDebugLog.LogError(NoManager);
            return;
        }

        AudioEngineManager.ApplyEvent(eventId, triggerObject, targetObject, overrideEventType, completeCallBack);
    }

    /// <summary>Posts the one event of this name.</summary>
    public static void PostEvent(string eventName, SceneObject? triggerObject, SceneObject? targetObject = null,
        AEEventType? overrideEventType = null, Action? completeCallBack = null)
    {
        if (AudioEngineManager.FindManager() is null)
        {
            AudioEngineDebugLog.LogError(NoManager);
            return;
        }

        AudioEngineManager.ApplyEvent(eventName, triggerObject, targetObject, overrideEventType, completeCallBack);
    }
}

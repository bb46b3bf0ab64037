namespace Vamtquist.AudioEngine;

/// <summary>Posting events: finding the event and running its units in order under the post's override.</summary>
internal sealed partial class AudioEngineManager
{
    /// <summary>Posts the one event of this name; several or none of that name give a warning.</summary>
    public static void ApplyEvent(string eventName, SceneObject? eventTriggerObject, SceneObject? targetObject,
        AEEventType? overrideEventType, Action? completeCallBack)
    {
        if (!CanPost())
        {
            return;
        }

        AEEvent? found = null;
        foreach (var candidate in Data!.eventData)
        {
            if (candidate.name != eventName)
            {
                continue;
            }

            if (found is not null)
            {
                AudioEngineDebugLog.LogWarning("发现有复数“" + eventName + "”事件，无法触发相关事件，请检查");
                return;
            }

            found = candidate;
        }

        if (found is null)
        {
            AudioEngineDebugLog.LogWarning("无法寻找到对应AudioEvent事件，请检查，传入事件为:“" + eventName
                + "”,SceneObjectName:" + NameOf(eventTriggerObject));
            return;
        }

        ApplyEvent(found.id, eventTriggerObject, targetObject, overrideEventType, completeCallBack);
    }

    /// <summary>Runs every unit of the event, in list order, for the trigger object.</summary>
    public static void ApplyEvent(int eventId, SceneObject? eventTriggerObject, SceneObject? targetObject,
        AEEventType? overrideEventType, Action? completeCallBack)
    {
        if (!CanPost())
        {
            return;
        }

        if (GetAEComponentDataByID<AEEvent>(eventId, CommonComponentType.Event) is not { } audioEvent)
        {
            AudioEngineDebugLog.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "无法寻找到对应AudioEvent事件，请检查，传入事件id为:{0},SceneObjectName:{1}", eventId,
                NameOf(eventTriggerObject)));
            return;
        }

        if (EngineObject.IsAbsent(eventTriggerObject))
        {
            AudioEngineDebugLog.LogWarning("事件的触发对象不能为null");
            return;
        }

        foreach (var unit in audioEvent.eventList)
        {
            DoEventAction(unit, audioEvent.name, eventTriggerObject!, targetObject, overrideEventType, completeCallBack);
        }
    }

    /// <summary>Runs one unit on the target object (the trigger object when none), after the override rule.</summary>
    public static void DoEventAction(AEEventUnit eventUnit, string actionName, SceneObject eventTriggerObject,
        SceneObject? targetObject, AEEventType? overrideEventType, Action? completeCallBack)
    {
        var target = targetObject ?? eventTriggerObject;
        var scope = eventUnit.scope;
        var type = eventUnit.type;
        if (!TryGetEventTypeOverride(ref scope, ref type, out bool isOverride, overrideEventType))
        {
            return;
        }

        OnDoEventAction(type, isOverride, scope, eventUnit, actionName, eventTriggerObject, target, completeCallBack);
    }

    /// <summary>
    /// The override rule: a play, pause, resume or stop unit runs as the override type on the target object alone;
    /// a unit of another type is refused with a warning; an override equal to the unit's type changes nothing.
    /// </summary>
    public static bool TryGetEventTypeOverride(
        ref AEEventScope scope, ref AEEventType eventType, out bool isOverride, AEEventType? overrideEventType)
    {
        isOverride = false;
        if (overrideEventType is not { } replacement || replacement == eventType)
        {
            return true;
        }

        if (eventType is not (AEEventType.Play or AEEventType.Pause or AEEventType.Resume or AEEventType.Stop))
        {
            AudioEngineDebugLog.LogWarning("当前事件无法被覆盖");
            return false;
        }

        eventType = replacement;
        scope = AEEventScope.SceneObject;
        isOverride = true;
        return true;
    }

    /// <summary>The action of one unit; the actions are built with the playing instances.</summary>
    static partial void OnDoEventAction(AEEventType type, bool isOverride, AEEventScope scope, AEEventUnit unit,
        string actionName, SceneObject eventTriggerObject, SceneObject targetObject, Action? completeCallBack);

    // Posts are ignored while disabled, and without a bank (with a warning once one has been assigned).
    private static bool CanPost()
    {
        if (DisableMode)
        {
            return false;
        }

        if (Data is null)
        {
            if (_initedData)
            {
                AudioEngineDebugLog.LogWarning("数据未加载");
            }

            return false;
        }

        return true;
    }

    private static string NameOf(SceneObject? sceneObject) => sceneObject?.Name ?? "null";
}

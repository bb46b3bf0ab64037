using System.Collections;

namespace Vamtquist;

/// <summary>Fires the main thread's due timers once per rendered frame.</summary>
public sealed class TimerModule : Component
{
    static TimerModule() => EngineSession.JoinWithStartValues(typeof(TimerModule));

    public static KTimerScheduler? _TimerScheduler { get; private set; }

    /// <summary>The module's start-up routine: makes the persistent "TimerModule" object, then one frame.</summary>
    public static IEnumerator Init()
    {
        var owner = new SceneObject("TimerModule");
        owner.AddComponent<TimerModule>();
        owner.KeepAcrossLoads();
        _TimerScheduler = KTimerScheduler.Instance;
        yield return null;
    }

    protected override void OnFrame() => _TimerScheduler?.Active();
}

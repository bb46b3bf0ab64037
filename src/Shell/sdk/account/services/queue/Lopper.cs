using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The SDK's per-frame hub on the persistent hub object: drains the window queue, ticks the PC back end and hosts
/// every SDK request routine.
/// </summary>
public sealed class Lopper : SingletonComponent<Lopper>
{
    static Lopper() => EngineSession.JoinWithStartValues(typeof(Lopper));

    public delegate void UpdateCallBack();

    private UpdateCallBack? m_UpdateDeleget;

    /// <summary>The back end's per-frame step, run after the chain.</summary>
    public static Action? BackendUpdate { get; set; }

    /// <summary>The back end's shut-down, run when the hub is destroyed, before the queue is dropped.</summary>
    public static Action? BackendUnInit { get; set; }

    public void Register(UpdateCallBack cb) => m_UpdateDeleget += cb;

    public void UnReigster(UpdateCallBack cb) => m_UpdateDeleget -= cb;

    public void Loop() => m_UpdateDeleget?.Invoke();

    protected override void OnFrame()
    {
        Loop();
        BackendUpdate?.Invoke();
    }

    protected override void OnDestroyed()
    {
        // Only the hub that drives the queue tears it down; a stray copy's end changes nothing.
        if (Instance != this)
        {
            return;
        }

        ForgetInstance();
        BackendUnInit?.Invoke();
        WinManager.Instance.OnDestroy();
        ZorvLog.Info("application OnDestroy");
    }
}

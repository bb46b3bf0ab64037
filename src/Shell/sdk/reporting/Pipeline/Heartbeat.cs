using System.Collections;
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// Sends "device.heartbeat" every minute while a role is in, and owns the online session id: a pause of more than
/// a minute starts a new session. Its state is guarded by its own lock, which is never held while it sends.
/// </summary>
internal sealed class Heartbeat
{
    public const int DEFAULT_BEAT_DURATION_SECONDS = 60;
    public const int DEFAULT_SESSION_DURATION_SECONDS = 60;

    private readonly ITarselSDK tarselSDK;
    private readonly Lock _lock = new();
    private string? sessionId;
    private bool started;
    private bool beating;
    private DateTime lastHeartbeatTime = DateTime.MinValue;
    private DateTime lastPauseTime = DateTime.MinValue;
    private QSDK.HeartbeatCallbackFunction? afterHeartbeat;

    public Heartbeat(ITarselSDK sdk)
    {
        tarselSDK = sdk;
    }

    public int beatDurationSeconds { get; set; } = DEFAULT_BEAT_DURATION_SECONDS;

    public int sessionDurationSeconds { get; set; } = DEFAULT_SESSION_DURATION_SECONDS;

    public QSDK.HeartbeatCallbackFunction? AfterHeartbeat
    {
        get => afterHeartbeat;
        set => afterHeartbeat = value;
    }

    /// <summary>Starts beating with a fresh session and sends the first beat at once.</summary>
    public void Start()
    {
        lock (_lock)
        {
            if (started)
            {
                return;
            }

            sessionId = null;
            lastHeartbeatTime = Clock.Now;
            started = true;
            lastPauseTime = DateTime.MinValue;
            ResumeBeating();
        }

        sendHeartbeat();
    }

    public void Stop()
    {
        lock (_lock)
        {
            if (!started)
            {
                return;
            }

            PauseBeating();
            sessionId = null;
            lastHeartbeatTime = DateTime.MinValue;
            lastPauseTime = DateTime.MinValue;
            started = false;
        }
    }

    public void PauseBeating()
    {
        lock (_lock)
        {
            if (beating)
            {
                lastPauseTime = Clock.Now;
                beating = false;
            }
        }
    }

    public void ResumeBeating()
    {
        lock (_lock)
        {
            if (beating)
            {
                return;
            }

            if (sessionId is null || (Clock.Now - lastPauseTime).TotalSeconds > sessionDurationSeconds)
            {
                sessionId = Guid.NewGuid().ToString("D");
            }

            beating = true;
        }
    }

    /// <summary>One check, then one frame's wait.</summary>
    public IEnumerator Update()
    {
        bool due;
        lock (_lock)
        {
            due = started && beating && isTimeToBeat();
        }

        if (due)
        {
            sendHeartbeat();
        }

        yield return null;
    }

    public string? getSessionId()
    {
        lock (_lock)
        {
            return sessionId;
        }
    }

    public void setSessionId(string? id)
    {
        lock (_lock)
        {
            sessionId = id;
        }
    }

    public bool isBeating()
    {
        lock (_lock)
        {
            return beating;
        }
    }

    public void setBeating(bool value)
    {
        lock (_lock)
        {
            beating = value;
        }
    }

    public bool isTimeToBeat()
    {
        lock (_lock)
        {
            return (Clock.Now - lastHeartbeatTime).TotalSeconds > beatDurationSeconds;
        }
    }

    /// <summary>
    /// Queues one beat while a role is in. The beat time is stamped before the after-beat callback, so a callback
    /// that throws does not make every later check beat again. Failures are swallowed.
    /// </summary>
    public void sendHeartbeat()
    {
        try
        {
            if (tarselSDK.Role is null)
            {
                return;
            }

            tarselSDK.Send(new HeartbeatEvent());
            lock (_lock)
            {
                lastHeartbeatTime = Clock.Now;
            }

            afterHeartbeat?.Invoke();
        }
        catch (Exception)
        {
            // A lost beat is tried again once its time has come.
        }
    }
}

namespace Vamtquist;

/// <summary>The kind of a performance-service request; its name appears in the monitor's log lines.</summary>
public enum HyrnUploadType
{
    PerfInfo = 0,
    Sceneinfo = 1,
    Baseinfo = 2,
    OfflineBaseInfo = 3,
    InitHyrn = 4,
    CustomInfo = 5,
}

namespace Vamtquist.Engine;

/// <summary>How the device reaches a network; 3 is Wi-Fi or cable, which loopback alone counts as.</summary>
public enum NetworkKind
{
    None = 0,
    MobileData = 2,
    WifiOrCable = 3,
}

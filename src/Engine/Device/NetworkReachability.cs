namespace Vamtquist.Engine;

/// <summary>How the device reaches a network; 3 is Wi-Fi or cable, which loopback alone counts as.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierData = 2,
    ViaLocalArea = 3,
}

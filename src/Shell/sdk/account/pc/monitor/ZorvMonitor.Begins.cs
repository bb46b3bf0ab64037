namespace ZorvSDK3;

public static partial class ZorvMonitor
{
    /// <summary>Forgets every begin, so that the next results count their cost from nothing, as after a launch.</summary>
    internal static void ForgetBegins()
    {
        _zorvInitBeginTime = 0;
        _zorvGetGameConfigBeginTime = 0;
        _zorvUserPrivacyBeginTime = 0;
        _channelInitBeginTime = 0;
        _channelLoginBeginTime = 0;
        _zorvLoginBeginTime = 0;
        _zorvCreateOrderBeginTime = 0;
        _zorvPayBeginTime = 0;
        _channelPayBeginTime = 0;
    }
}

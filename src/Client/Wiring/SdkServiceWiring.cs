using Vamtquist.StandIns.Server;
using ZorvSDK3;

namespace Vamtquist.Client;

/// <summary>Points the account SDK's services at the launch's server and tells how to play the stand-in's phone.</summary>
internal static class SdkServiceWiring
{
    public static void PointAt(Uri server, StandInServer? standIn)
    {
        var config = ZorvSDKConfig.Instance;
        string address = server.AbsoluteUri.TrimEnd('/');
        config.ZorvAuthUrl = address;
        config.ZorvActivityUrl = address;
        config.ZorvRechargeUrl = address;
        config.ZorvQrCodeUrl = address;
        if (standIn is not null)
        {
            // The stand-in phone is played from outside: whoever runs the client opens these pages.
            Console.WriteLine($"phone stand-in: {standIn.At(AccountSdkService.PhonePath)}scan, confirm or expire "
                + "plays the phone on the newest QR code");
        }
    }
}

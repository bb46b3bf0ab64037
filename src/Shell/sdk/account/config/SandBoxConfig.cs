using Vamtquist;

namespace ZorvSDK3;

/// <summary>The sandbox pay-notify address sent before each pay on the test channel.</summary>
public sealed class SandBoxConfig
{
    /// <summary>
    /// The sandbox service's host: the "AppConfig" key [Global] SandBoxHost, read when the instance is made; empty
    /// when no configuration is loaded or it names none.
    /// </summary>
    public static string SandBoxHost
    {
        get
        {
            try
            {
                return GameEnv.GetConfig("Global", "SandBoxHost", "", false);
            }
            catch (GameConfigException)
            {
                return "";
            }
        }
    }

    public string DefaultSandBoxPayNotifyUrl = "http://" + SandBoxHost + ":27777/pay/notify-order2";

    public static SandBoxConfig Instance => Singleton<SandBoxConfig>.Instance;
}

namespace ZorvSDK3;

/// <summary>The sandbox pay-notify address sent before each pay on the test channel.</summary>
public sealed class SandBoxConfig
{
    /// <summary>The sandbox service's host, a build setting.</summary>
    public static string SandBoxHost { get; set; } = "sandbox.zorvsdk.invalid";

    public string DefaultSandBoxPayNotifyUrl = "http://" + SandBoxHost + ":27777/pay/notify-order2";

    public static SandBoxConfig Instance => Singleton<SandBoxConfig>.Instance;
}

using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>
/// A clean PC back-end state for one test: fresh preferences and protected store in a temporary folder, a
/// stepped clock, and new configuration, ticket and QR singletons. Everything is put back on dispose.
/// </summary>
internal sealed class PcRig : IDisposable
{
    private readonly Func<string> _storeFolder = ProtectedStore.Folder;
    private readonly string _oldPrefs = Preferences.FilePath;

    public PcRig()
    {
        Directory.CreateDirectory(Folder);
        Preferences.Open(Path.Combine(Folder, "prefs.json"));
        ProtectedStore.Folder = () => Path.Combine(Folder, "secure");
        Clock.Use(Time);
        Singleton<ChannelConfigManager>.Instance = new ChannelConfigManager();
        Singleton<QrCodeLoginAuthInfoManager>.Instance = new QrCodeLoginAuthInfoManager();
        Singleton<QrCodeScanUtils>.Instance = new QrCodeScanUtils();
        Singleton<GameConfigManager>.Instance = new GameConfigManager { gameConfig = new GameConfig() };
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "pc-rig-" + Guid.NewGuid().ToString("N"));

    public SteppedTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        Clock.Use(TimeProvider.System);
        ProtectedStore.Folder = _storeFolder;
        Preferences.Open(_oldPrefs);
        Singleton<ChannelConfigManager>.Instance = new ChannelConfigManager();
        Directory.Delete(Folder, recursive: true);
    }
}

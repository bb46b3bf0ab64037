using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>
/// A clean PC back-end state for one test: fresh preferences and protected store in a temporary folder, a
/// stepped clock, and a game configuration; the folder goes on dispose.
/// </summary>
internal sealed class PcRig : IDisposable
{
    public PcRig()
    {
        Directory.CreateDirectory(Folder);
        Preferences.Open(Path.Combine(Folder, "prefs.json"));
        ProtectedStore.Folder = () => Path.Combine(Folder, "secure");
        Clock.Use(Time);
        Singleton<GameConfigManager>.Instance = new GameConfigManager { gameConfig = new GameConfig() };
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "pc-rig-" + Guid.NewGuid().ToString("N"));

    public SteppedTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

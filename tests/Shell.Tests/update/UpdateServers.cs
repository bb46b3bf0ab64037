using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>A main and a backup content host over one folder: a version table, a patch list and two files.</summary>
public sealed class UpdateServers : IAsyncLifetime
{
    public const string VersionTable = """{"1.0.0":{"updateVersion":3},"0.9.0":{"updateVersion":1}}""";

    private readonly TempFolder _content = new();

    public StandInServer Main { get; private set; } = null!;

    public StandInServer Backup { get; private set; } = null!;

    public byte[] Large { get; } = MakeLarge();

    public async ValueTask InitializeAsync()
    {
        _content.Write("version.json", VersionTable);
        _content.Write("3/files/large.bin", Large);
        _content.Write("3/files/small.txt", "small");
        Main = await StandInServer.StartAsync(new StandInServerOptions { ContentFolder = _content.Path });
        Backup = await StandInServer.StartAsync(new StandInServerOptions { ContentFolder = _content.Path });
    }

    public string MainUrl(string path) => Main.At(path).AbsoluteUri;

    public string BackupUrl(string path) => Backup.At(path).AbsoluteUri;

    public void Reset()
    {
        foreach (StandInServer server in (StandInServer[])[Main, Backup])
        {
            server.Faults.ClearAll();
            server.Requests.Clear();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Main.DisposeAsync();
        await Backup.DisposeAsync();
        _content.Dispose();
    }

    private static byte[] MakeLarge()
    {
        byte[] bytes = new byte[200_000];
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)(i * 13);
        }

        return bytes;
    }
}

/*
 * Holds a temporary folder and a server over it for as long as the test class runs.
 * InitializeAsync must finish before Server or Url is used, and test constructors call Reset to
 * start without faults or log entries.
 */
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.StandIns;

/// <summary>One stand-in server for a test class, serving a small content folder; faults and log are cleared per test.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public const string Letters = "abcdefghijklmnopqrstuvwxyz";

    private readonly TempFolder _content = new();

    public StandInServer Server { get; private set; } = null!;

    public byte[] Large { get; } = MakeLarge();

    public async ValueTask InitializeAsync()
    {
        _content.Write("files/letters.txt", Letters);
        _content.Write("files/large.bin", Large);
        Server = await StandInServer.StartAsync(new StandInServerOptions { ContentFolder = _content.Path });
    }

    public string Url(string path) => Server.At(path).AbsoluteUri;

    public void Reset()
    {
        Server.Faults.ClearAll();
        Server.Requests.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops before its content folder is deleted, so it is not left serving from a
        // missing folder.
        await Server.DisposeAsync();
        _content.Dispose();
    }

    private static byte[] MakeLarge()
    {
        byte[] bytes = new byte[300_000];
        for (int i = 0; i < bytes.Length; i++)
        {
            // The cast keeps the low byte, so i = 37 gives 259 and stores 3.
            bytes[i] = (byte)(i * 7);
        }

        return bytes;
    }
}

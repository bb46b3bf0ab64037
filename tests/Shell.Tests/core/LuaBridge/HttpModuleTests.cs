/*
 * Checks that HttpModule.Get hands its callback a success flag and the body, using a local server
 * shared by the cases and reset before each.
 */
using Vamtquist.Shell.Tests.StandIns;

namespace Vamtquist.Tests.Core.LuaBridge;

public sealed class HttpModuleTests(ServerFixture server) : IClassFixture<ServerFixture>, IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("files/letters.txt", true, ServerFixture.Letters)]
    [InlineData("files/none.txt", false, "")]
    [InlineData("empty", true, "")]
    public async Task TheCallbackGetsSuccessAndTheBodyOrFailureAndNothing(string path, bool success, string body)
    {
        server.Reset();
        // Answers without writing a body. The result is then "" as for the missing file, and only
        // the flag tells the two apart.
        server.Server.Routes.Map("GET", "/empty", _ => Task.CompletedTask);
        var answer = new TaskCompletionSource<(bool, string)>();
        HttpModule.Get(server.Url(path), (ok, text) => answer.SetResult((ok, text)));
        // The world is stepped until the callback has run, with a yield so that other work can
        // proceed.
        while (!answer.Task.IsCompleted)
        {
            _world.Step();
            await Task.Yield();
        }

        Assert.Equal((success, body), await answer.Task);
    }
}

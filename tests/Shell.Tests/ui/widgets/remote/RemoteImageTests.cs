/*
 * Checks downloading, caching and display of remote pictures. Successful pictures come from PNG
 * files in a temporary folder through file addresses, and the failing one from the local test
 * server. Tests ask for an address with SetUrl, step frames until a condition holds, and then look
 * at the image and at the static remoteTextureBuffer, which maps addresses to textures.
 */
using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.ui.widgets.remote;

public sealed class RemoteImageTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ServerFixture _server;
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();

    public RemoteImageTests(ServerFixture server)
    {
        _server = server;
        // The fixture is shared by the tests of this class, so faults and recorded requests left
        // by an earlier one are cleared first.
        _server.Reset();
    }

    public void Dispose()
    {
        _folder.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Writes a PNG of the given width and returns its file address. The width serves as the
    /// picture's identity in later checks.
    /// </summary>
    private string Picture(string name, int width)
    {
        var texture = new Texture(width, 2);
        texture.Pixels.Fill(200);
        return new Uri(_folder.Write(name, texture.EncodePng())).AbsoluteUri;
    }

    private RemoteImage Make()
    {
        var image = new SceneObject("Remote").AddComponent<RemoteImage>();
        _world.Step();
        return image;
    }

    /// <summary>Steps frames until the downloads asked for have been handled, or a bound is reached.</summary>
    private void Settle(Func<bool> done)
    {
        // Frames and real downloads advance separately, so the loop yields the thread between
        // steps. The bound ends a wait that would never succeed and leaves the failure to the
        // caller's assertions.
        for (int i = 0; i < 100_000 && !done(); i++)
        {
            _world.Step();
            Thread.Yield();
        }

        // The condition can turn true before the result has been fully handled, so two more frames
        // run.
        _world.Step(2);
    }

    [Fact]
    public void A_downloaded_picture_is_shown_and_cached_so_that_asking_again_shows_it_at_once()
    {
        string url = Picture("a.png", 3);
        var first = Make();
        first.SetUrl(url);
        Settle(() => first.img!.Texture is not null);
        Assert.Equal(3, first.img!.Texture!.Width);

        var second = new SceneObject("Second").AddComponent<RemoteImage>();
        second.SetUrl(url);
        // No frame is stepped after SetUrl, so the texture can only have come from the cache.
        // Comparing references also rules out a second decode.
        Assert.Same(first.img.Texture, second.img!.Texture);
    }

    [Fact]
    public void A_picture_that_arrives_after_another_address_was_asked_for_is_cached_but_not_shown()
    {
        string a = Picture("a.png", 3);
        string b = Picture("b.png", 5);
        var image = Make();
        image.SetUrl(a);
        image.SetUrl(b);
        // Waiting for two cached entries ensures that both downloads were handled, in whichever
        // order they came. The count assumes an empty buffer at the start.
        Settle(() => RemoteImage.remoteTextureBuffer.Count == 2);

        Assert.Equal(5, image.img!.Texture!.Width);
        Assert.True(RemoteImage.remoteTextureBuffer.ContainsKey(a));
    }

    [Fact]
    public void An_error_status_is_neither_cached_nor_shown()
    {
        _server.Server.Faults.Set("/files/broken.png", new Fault { StatusCode = 404 });
        string url = _server.Url("files/broken.png");
        var image = Make();
        image.SetUrl(url);
        // A recorded request is required as well, because before the request goes out nothing is
        // in flight either and the wait would end too early.
        Settle(() => _server.Server.Requests.Count > 0 && !NetRequest.IsAnyInFlight);

        Assert.Null(image.img!.Texture);
        Assert.False(RemoteImage.remoteTextureBuffer.ContainsKey(url));
    }
}

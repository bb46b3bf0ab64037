/*
 * Checks QR pictures by reading them back with a separate decoder instead of comparing pixels. The
 * first test covers the facade's generator, the second the single picture that ChannelModule
 * caches in a static field. That cache owns its sprite and texture, so renewing or releasing it
 * destroys them.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class QrCodeTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("https://pay.example.invalid/qr?order=T-42&sum=6", 256, 256)]
    [InlineData("登录 https://account.example.invalid/q/7f3a", 200, 320)]
    public void An_independent_decoder_reads_the_picture_back_to_its_text(string url, int width, int height)
    {
        var info = ZorvSDK.Instance.GenerateQrCodeFromUrl(url, width, height, new Color(0, 0, 0, 1), new Color(1, 1, 1, 1));

        var texture = info.Texture2D!;
        // The picture is square, with the larger requested side: 200 x 320 gives 320 x 320.
        Assert.Equal(Math.Max(width, height), texture.Width);
        Assert.Equal(texture.Width, texture.Height);
        Assert.Equal(new Rect(0, 0, texture.Width, texture.Height), info.Sprite!.Rect);
        Assert.Equal(url, Decode(texture));
        // The bytes are an encoded image of their own, so they must decode to the same text
        // without the texture.
        Assert.Equal(url, Decode(Texture.Decode(info.Bytes, "qr")));
    }

    [Fact]
    public void A_renewed_picture_replaces_the_cached_one_and_destroys_its_sprite_and_texture()
    {
        using var road = new SdkRoad();
        var first = ChannelModule.GetQrCodePicture("https://a.example.invalid/1", 128, 128, bRenew: false);
        // Without bRenew the cached sprite is returned even though the address differs, so a
        // caller with a new address must pass true.
        Assert.Same(first, ChannelModule.GetQrCodePicture("https://a.example.invalid/2", 128, 128, bRenew: false));

        var second = ChannelModule.GetQrCodePicture("https://a.example.invalid/3", 128, 128, bRenew: true);

        Assert.NotSame(first, second);
        // A holder of the old sprite must not use it after a renewal, since both it and its
        // texture are gone.
        Assert.True(first!.IsDestroyed);
        Assert.True(first.Texture.IsDestroyed);
        Assert.Equal("https://a.example.invalid/3", Decode(second!.Texture));
        ChannelModule.ReleseQrCodePicture();
        Assert.True(second.Texture.IsDestroyed);
        Assert.Null(ChannelModule._QrCodeSpr);
    }

    private static string? Decode(Texture texture) => QrReader.Decode(texture);
}

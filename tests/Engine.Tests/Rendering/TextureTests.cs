/*
 * Checks a texture's life from pixels through PNG and back, and then its destruction, with no
 * scene or screen. Textures are made directly and held in a Disposer where the test does not
 * destroy them itself. Damaged input is a short text or an encoded PNG that was cut or patched,
 * and the error must carry the name passed to Decode.
 */
namespace Vamtquist.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_png_keeps_row_zero_at_the_bottom_through_encoding_and_decoding()
    {
        using var original = new Disposer<Texture>(new Texture(3, 2));
        original.Value.SetPixel(0, 0, Color.Red);
        original.Value.SetPixel(2, 1, Color.Blue);

        using var decoded = new Disposer<Texture>(Texture.Decode(original.Value.EncodePng(), "round.png"));

        Assert.Equal((3, 2), (decoded.Value.Width, decoded.Value.Height));
        Assert.Equal(Color.Red, decoded.Value.GetPixel(0, 0));
        Assert.Equal(Color.Blue, decoded.Value.GetPixel(2, 1));
        // Never set, so it must stay clear; an image turned upside down would show red here.
        Assert.Equal(Color.Clear, decoded.Value.GetPixel(0, 1));
    }

    [Fact]
    public void A_damaged_image_fails_with_an_error_that_names_the_file()
    {
        using var original = new Disposer<Texture>(new Texture(8, 8));
        byte[] png = original.Value.EncodePng();

        var notAnImage = Assert.Throws<InvalidDataException>(() => Texture.Decode("not an image"u8, "ui/garbage.png"));
        // The 8-byte signature and 25-byte header chunk end at byte 33, so 40 bytes keep the size
        // but break off inside the next chunk. The exception type is left open.
        var cut = Assert.ThrowsAny<Exception>(() => Texture.Decode(png.AsSpan(0, 40), "ui/cut.png"));

        Assert.Contains("ui/garbage.png", notAnImage.Message);
        Assert.Contains("ui/cut.png", cut.Message);
    }

    [Fact]
    public void An_image_that_claims_a_huge_size_is_refused_before_decoding()
    {
        using var original = new Disposer<Texture>(new Texture(1, 1));
        byte[] png = original.Value.EncodePng();

        // The header's width and height are big-endian at bytes 16 and 20; its CRC no longer matches, which a
        // reader may notice first: either way the image is refused and named.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 100_000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 100_000);

        // At 4 bytes a pixel the claimed size would need 40 GB.
        var error = Assert.Throws<InvalidDataException>(() => Texture.Decode(png, "huge.png"));
        Assert.Contains("huge.png", error.Message);
    }

    [Fact]
    public void A_destroyed_texture_holds_no_pixels_and_reports_it()
    {
        var texture = new Texture(16, 16);
        Assert.Equal(16 * 16 * 4, texture.ByteSize);

        texture.Destroy();

        Assert.True(texture.IsDestroyed);
        Assert.Equal(0, texture.ByteSize);
        Assert.False(texture.IsReadable);
    }
}

/*
 * Gives the asset tests a texture whose payload is a little-endian width and height followed by
 * four bytes per pixel. Prepare checks the sizes and strips them, then Finish wraps the pixels in
 * an asset and records the thread it ran on. Destroying the asset sets Freed, which brings its
 * reported size to 0.
 */
using System.Buffers.Binary;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Assets;

/// <summary>A texture stand-in whose decoder finishes on the main thread, as an upload to the GPU would.</summary>
internal sealed class FakeTexture(byte[] pixels) : Asset
{
    public const string Kind = "test-texture";

    public bool Freed { get; private set; }

    public int FinishedOnThread { get; init; }

    public override long ByteSize => Freed ? 0 : pixels.Length;

    public static byte[] Payload(int width, int height)
    {
        byte[] bytes = new byte[8 + (width * height * 4)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), height);
        return bytes;
    }

    public static void Register() => AssetCodecs.Register(Kind, Prepare, Finish);

    protected override void OnDestroyed() => Freed = true;

    private static byte[] Prepare(AssetPayload payload)
    {
        ReadOnlySpan<byte> bytes = payload.Bytes.Span;
        if (bytes.Length < 8)
        {
            throw payload.Fail("no size");
        }

        // The long width makes the product 64 bits wide. In 32 bits, 65536 x 65536 x 4 would wrap
        // to 0 and match a payload without pixels.
        long width = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        long expected = 4 * width * BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (expected != bytes.Length - 8)
        {
            throw payload.Fail("wrong pixel count");
        }

        return bytes[8..].ToArray();
    }

    private static Asset Finish(byte[] pixels, AssetPayload payload) =>
        new FakeTexture(pixels) { FinishedOnThread = Environment.CurrentManagedThreadId };
}

namespace ZorvSDK3;

/// <summary>A QR-code picture: its texture, a sprite over all of it, and the same pixels as PNG.</summary>
public sealed class GenerateQrCodeInfo
{
    private Texture? texture2D;
    private Sprite? sprite;
    private byte[]? bytes;

    public Texture? Texture2D { get => texture2D; set => texture2D = value; }
    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public byte[]? Bytes { get => bytes; set => bytes = value; }
}

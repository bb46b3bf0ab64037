using System.Text;

namespace Vamtquist.Engine;

/// <summary>Stored bytes or text, kept as they were built: tables, scripts, configuration.</summary>
public sealed class TextAsset : Asset
{
    private string? _text;

    public TextAsset(byte[] bytes)
    {
        Bytes = bytes;
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    public override long ByteSize => Bytes.Length;
}

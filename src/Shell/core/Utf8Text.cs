using System.Buffers;
using System.Text;

namespace Vamtquist;

/// <summary>A NUL-terminated UTF-8 copy of a text in a rented buffer, for the length of one native call.</summary>
internal readonly struct Utf8Text : IDisposable
{
    private readonly byte[]? _buffer;

    public Utf8Text(string? text)
    {
        if (text is null)
        {
            _buffer = null;
            return;
        }

        _buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length) + 1);
        int length = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[length] = 0;
    }

    /// <summary>The bytes to pin; null for a null text, which travels as a null pointer.</summary>
    public byte[]? Bytes => _buffer;

    public void Dispose()
    {
        if (_buffer is not null)
        {
            ArrayPool<byte>.Shared.Return(_buffer);
        }
    }
}

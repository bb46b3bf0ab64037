using System.Text;

namespace Vamtquist;

/// <summary>
/// Writes message fields: integers little-endian, booleans as one byte, texts as an int32 UTF-8 byte count and the
/// bytes, lists as an int32 count (0 for no list) and the items.
/// </summary>
public sealed class InspectorWriter(Stream stream)
{
    private readonly BinaryWriter _writer = new(stream, Encoding.UTF8, leaveOpen: true);

    public void Write(int value) => _writer.Write(value);

    public void Write(uint value) => _writer.Write(value);

    public void Write(bool value) => _writer.Write(value);

    public void Write(string? value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value ?? "");
        _writer.Write(bytes.Length);
        _writer.Write(bytes);
    }

    public void Write(byte[] value) => _writer.Write(value);

    public void Write(List<string>? list)
    {
        _writer.Write(list?.Count ?? 0);
        foreach (string item in list ?? [])
        {
            Write(item);
        }
    }

    public void Write(List<int>? list)
    {
        _writer.Write(list?.Count ?? 0);
        foreach (int item in list ?? [])
        {
            _writer.Write(item);
        }
    }

    public void Flush() => _writer.Flush();
}

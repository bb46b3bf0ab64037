using Microsoft.Win32.SafeHandles;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// Where an archive's bytes come from: a file kept open while the archive is, or a buffer. Reads may come from
/// any thread at once.
/// </summary>
internal abstract class ArchiveSource : IDisposable
{
    /// <summary>The file's path, or a label for an archive made from bytes; errors name it.</summary>
    public abstract string Label { get; }

    public abstract long Length { get; }

    /// <summary>Fills the buffer from the offset, or throws when the source ends first.</summary>
    public abstract void Read(long offset, Span<byte> buffer);

    public abstract void Dispose();

    public static ArchiveSource FromFile(string path) => new FileSource(path);

    public static ArchiveSource FromBytes(byte[] bytes, string label) => new MemorySource(bytes, label);

    private sealed class FileSource(string path) : ArchiveSource
    {
        private readonly SafeFileHandle _handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        public override string Label => path;

        public override long Length => RandomAccess.GetLength(_handle);

        public override void Read(long offset, Span<byte> buffer)
        {
            while (buffer.Length > 0)
            {
                int read = RandomAccess.Read(_handle, buffer, offset);
                if (read == 0)
                {
                    throw new InvalidDataException($"{path}: the file ends early.");
                }

                buffer = buffer[read..];
                offset += read;
            }
        }

        public override void Dispose() => _handle.Dispose();
    }

    private sealed class MemorySource(byte[] bytes, string label) : ArchiveSource
    {
        public override string Label => label;

        public override long Length => bytes.Length;

        public override void Read(long offset, Span<byte> buffer)
        {
            if (offset < 0 || offset + buffer.Length > bytes.Length)
            {
                throw new InvalidDataException($"{label}: the data ends early.");
            }

            bytes.AsSpan((int)offset, buffer.Length).CopyTo(buffer);
        }

        public override void Dispose()
        {
        }
    }
}

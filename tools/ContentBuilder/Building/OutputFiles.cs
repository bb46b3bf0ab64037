using Vamtquist.Engine;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// Writes the build's outputs through the engine's atomic writes, so a stopped build never leaves half a file,
/// making their folders first.
/// </summary>
internal static class OutputFiles
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Writes only when the bytes differ from what is there, so unchanged outputs keep their time.</summary>
    public static bool WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length
            && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        Write(path, bytes);
        return true;
    }
}

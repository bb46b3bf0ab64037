using System.Text;

namespace Vamtquist;

/// <summary>Whole-file reads, path pieces, a fixed-width text writer and the byte inversion of log files.</summary>
public static partial class FileHelper
{
    public static bool LoadFileByFileStream(string path, out byte[]? bytes)
    {
        bytes = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static byte[]? LoadByteFile(string fileName) => File.Exists(fileName) ? File.ReadAllBytes(fileName) : null;

    /// <summary>The whole file, read while others may read and write it; errors go to the caller.</summary>
    public static byte[] ReadAllBytes(string resPath)
    {
        using var stream = new FileStream(resPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string ReadTextFile(string szFullPath, Encoding? encoding)
    {
        try
        {
            using var reader = new StreamReader(szFullPath, encoding ?? Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception)
        {
            LogHelper.ERROR("FileHelper", "load text file " + szFullPath + " fail !!");
            return "";
        }
    }

    public static string GetFileName(string path, char separator)
    {
        int index = path.LastIndexOf(separator);
        return index < 0 ? path : path[(index + 1)..];
    }

    /// <summary>The part before the last "."; the name must contain one.</summary>
    public static string GetFilePathWithoutExtention(string fileName) => fileName[..fileName.LastIndexOf('.')];

    public static string GetFileNameWithoutExtention(string fileName, char separator) =>
        GetFilePathWithoutExtention(GetFileName(fileName, separator));

    /// <summary>The part before the last "/"; the name must contain one.</summary>
    public static string GetDirectoryName(string fileName) => fileName[..fileName.LastIndexOf('/')];

    public static string PathNormalize(string str) => str.Replace('\\', '/').ToLowerInvariant();

    public static void MakeSureFileDir(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    public static FileStream Create(string path)
    {
        MakeSureFileDir(path);
        return new FileStream(path, FileMode.Create, FileAccess.Write);
    }

    /// <summary>Writes str encoded and pads with zero bytes to writeByteCount; a longer text writes nothing.</summary>
    public static void WriteByteString(BinaryWriter writer, Encoding encoding, string str, int writeByteCount)
    {
        byte[] bytes = encoding.GetBytes(str);
        if (bytes.Length > writeByteCount)
        {
            throw new ArgumentException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture, "Too long string:'{0}', writeCount:{1}", str, writeByteCount));
        }

        writer.Write(bytes);
        writer.Write(new byte[writeByteCount - bytes.Length]);
    }

    /// <summary>Writes beside the target and then moves over it, so a failure never leaves a partial file.</summary>
    public static void WriteAllBytesAtomically(string path, byte[] bytes)
    {
        MakeSureFileDir(path);
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>Every byte bit-inverted (v becomes 255 - v); the patch logs are written so.</summary>
    public static byte[] EncryptBytes(byte[] bytes)
    {
        var result = new byte[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
        {
            result[i] = (byte)~bytes[i];
        }

        return result;
    }

    public static byte[] DecryptBytes(byte[] bytes) => EncryptBytes(bytes);
}

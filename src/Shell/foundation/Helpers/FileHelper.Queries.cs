namespace Vamtquist;

public static partial class FileHelper
{
    /// <summary>A case-blind hash of a path in which "/" and "\" are the same.</summary>
    public static uint GetFileNameHash(string pString)
    {
        uint acc = 0;
        for (int i = 0; i < pString.Length; i++)
        {
            uint c = pString[i];
            if (c is >= 'A' and <= 'Z')
            {
                c += 'a' - 'A';
            }
            else if (c == '/')
            {
                c = '\\';
            }

            acc = unchecked(acc + ((uint)(i + 1) * c));
            if (acc >= 0x8000000Bu)
            {
                acc -= 0x8000000Bu;
            }

            acc = unchecked(acc * 0xFFFFFFEFu);
        }

        return acc ^ 0x12345678u;
    }

    public static long GetFileSizeAndTime(string path, out DateTime time)
    {
        var info = new FileInfo(path);
        time = info.LastWriteTime;
        return info.Length;
    }

    /// <summary>The size and last-modified time that a HEAD request reports; request errors go to the caller.</summary>
    public static long GetHttpFileSizeAndTime(string url, out DateTime time)
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, url);
        using HttpResponseMessage response = ShellHttp.Client.Send(request);
        time = response.Content.Headers.LastModified?.LocalDateTime ?? default;
        return response.Content.Headers.ContentLength ?? 0;
    }

    /// <summary>Whether the file exists under exactly this letter case.</summary>
    public static bool FileExistsWithDifferentCase(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return false;
        }

        string folder = Path.GetDirectoryName(filePath) is { Length: > 0 } f ? f : ".";
        string[] listed = Directory.GetFiles(folder, Path.GetFileName(filePath));
        string wanted = filePath.Replace('\\', '/').Replace("//", "/");
        return listed.Length > 0 && listed[0].Replace('\\', '/') == wanted;
    }
}

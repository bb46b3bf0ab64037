/*
 * Answers a request from the local disk. RunAsync asks LocalPath first and uses HTTP only when
 * that gives null. Otherwise ReadLocalAsync reads the whole file, cuts out the requested range and
 * fills the same result properties as an HTTP answer.
 */
namespace Vamtquist.Engine;

public sealed partial class NetRequest
{
    /// <summary>The file a bare path or a file link names; null for an address to send over HTTP.</summary>
    internal static string? LocalPath(string url)
    {
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile)
        {
            return uri.LocalPath;
        }

        // Any other scheme gives null too; what remains is a path, resolved against the current
        // directory.
        return url.Contains("://", StringComparison.Ordinal) ? null : Path.GetFullPath(url);
    }

    private async Task ReadLocalAsync(string path)
    {
        if (!File.Exists(path))
        {
            Fail($"Cannot read \"{path}\": no such file");
            return;
        }

        byte[] bytes = await File.ReadAllBytesAsync(path, Token).ConfigureAwait(false);
        // Both counts are of the whole file, even when a range keeps less of it.
        Interlocked.Exchange(ref _contentLength, bytes.Length);
        Interlocked.Exchange(ref _received, bytes.Length);
        bytes = _range is { } range ? Slice(bytes, range) : bytes;
        if (DownloadFile is { } file)
        {
            AtomicFile.WriteAllBytes(file, bytes);
            DownloadMd5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
        }
        else
        {
            Bytes = bytes;
        }

        StatusCode = 200;
        Result = NetRequestResult.Success;
    }

    private static byte[] Slice(byte[] bytes, System.Net.Http.Headers.RangeHeaderValue range)
    {
        // The first range decides the result, as the loop returns at once.
        foreach (var item in range.Ranges)
        {
            // "bytes=-N" asks for the last N bytes.
            long from = item.From ?? Math.Max(0, bytes.Length - (item.To ?? 0));
            long to = item.From is null ? bytes.Length - 1 : Math.Min(item.To ?? bytes.Length - 1, bytes.Length - 1);
            // Of 10 bytes, 2 to 5 gives four bytes and a start of 20 becomes 10, past the last
            // index 9, so the result is empty.
            from = Math.Min(from, bytes.Length);
            return to < from ? [] : bytes.AsSpan((int)from, (int)(to - from + 1)).ToArray();
        }

        return bytes;
    }
}

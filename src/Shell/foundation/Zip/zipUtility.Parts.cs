using System.Collections;
using Vamtquist;
using Vamtquist.Engine;

namespace Zip;

public static partial class zipUtility
{
    /// <summary>Joins an archive delivered in parts by web requests and extracts it; a failed part fails it all.</summary>
    public static IEnumerator UnzipMutiFile(string[]? filePathName, string outputPath, string? password, UnzipCallback? unzipCallback)
    {
        if (filePathName is null || filePathName.Length == 0 || string.IsNullOrEmpty(outputPath))
        {
            unzipCallback?.OnFinished(false);
            yield break;
        }

        var joined = new MemoryStream();
        foreach (string url in filePathName)
        {
            Task<byte[]> part = Fetch(url);
            yield return part;
            if (!part.IsCompletedSuccessfully)
            {
                // A missing part would otherwise pass for a whole archive.
                DebugEx.LogError("[ZIP]: part failed " + url);
                unzipCallback?.OnFinished(false);
                yield break;
            }

            joined.Write(part.Outcome());
        }

        joined.Position = 0;
        yield return UnzipFile(joined, outputPath, password, unzipCallback);
    }

    private static async Task<byte[]> Fetch(string url)
    {
        using HttpResponseMessage response = await ShellHttp.Client.GetAsync(url).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
    }
}

using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// The list of every file one patch version of one main version puts in the persistent folder, keyed by relative
/// path with "/" separators; read from a file, a URL or the installed package, and written to a file.
/// </summary>
public sealed class PatchFileList
{
    public string? MainVersion;

    public int UpdateVersion;

    /// <summary>Mandatory files; null when the text had no such key.</summary>
    public Dictionary<string, PatchFile>? FileList;

    public Dictionary<string, OptionalPatchFile>? OptionalPatchFileList;

    /// <summary>This object holds a list that was read whole; always written as true, ignored on reading.</summary>
    public bool isDone;

    /// <summary>Seconds a URL read may go without a byte before it counts as a network failure.</summary>
    internal const int IdleSeconds = 30;

    /// <summary>Reads a list from JSON text; on a failure logs it and leaves this object unchanged.</summary>
    public void Unmarshal(string szContent)
    {
        PatchFileList read;
        try
        {
            read = UpdaterJson.FromJson<PatchFileList>(szContent);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or NotSupportedException)
        {
            DebugEx.LogError($"Unmarshal error, error = {error.Message}, content = {LogExcerpt.Of(szContent)}");
            return;
        }

        // The updater walks the mandatory files of every list it reads, so a list without them cannot be used.
        if (read.FileList is null)
        {
            DebugEx.LogError($"Unmarshal error, error = FileList is missing, content = {LogExcerpt.Of(szContent)}");
            return;
        }

        // Every reader takes each entry's digest and size, so an entry without them spoils the whole list.
        if (read.FileList.ContainsValue(null!) || read.OptionalPatchFileList?.ContainsValue(null!) == true)
        {
            DebugEx.LogError($"Unmarshal error, error = an entry is null, content = {LogExcerpt.Of(szContent)}");
            return;
        }

        MainVersion = read.MainVersion;
        UpdateVersion = read.UpdateVersion;
        FileList = read.FileList;
        OptionalPatchFileList = read.OptionalPatchFileList;
        isDone = true;
    }

    /// <summary>Reads the list in a local file, when there is one, then waits a frame.</summary>
    public System.Collections.IEnumerator UnmarshalFromLocal(string path)
    {
        isDone = false;
        if (File.Exists(path))
        {
            Unmarshal(File.ReadAllText(path, System.Text.Encoding.UTF8));
        }

        yield return null;
    }

    /// <summary>Reads the list at a URL or a path inside the installed package; ends in the frame it arrives.</summary>
    public System.Collections.IEnumerator UnmarshalFromUrl(string url)
    {
        isDone = false;
        using var request = NetRequest.Get(url);
        request.IdleTimeoutSeconds = IdleSeconds;
        request.Send();
        yield return request;
        if (request.Result == NetRequestResult.Success)
        {
            Unmarshal(request.Text);
        }
    }

    /// <summary>
    /// Writes the whole list as compact UTF-8 JSON. The new text goes to a file beside the old one and replaces
    /// it by a rename, so a kill at any moment leaves one whole list on disk. A write error reaches the caller.
    /// </summary>
    public void Marshal2File(string szPath)
    {
        bool wasDone = isDone;
        isDone = true;
        try
        {
            AtomicFile.WriteAllText(szPath, UpdaterJson.ToJson(this));
        }
        finally
        {
            isDone = wasDone;
        }
    }

    /// <summary>
    /// Why a list read from a server cannot be used for this main version and patch version, or null when it can:
    /// another main or patch version, a path a patch may not write, or an entry without a digest, or with a negative
    /// size or folder.
    /// </summary>
    public string? Problem(string mainVersion, int updateVersion)
    {
        if (!isLegal(mainVersion))
        {
            return $"MainVersion {MainVersion} is not {mainVersion}";
        }

        if (UpdateVersion != updateVersion)
        {
            return $"UpdateVersion {UpdateVersion} is not {updateVersion}";
        }

        foreach ((string path, PatchFile file) in FileList ?? [])
        {
            if (EntryProblem(path, file) is { } problem)
            {
                return problem;
            }
        }

        foreach ((string path, OptionalPatchFile file) in OptionalPatchFileList ?? [])
        {
            if (EntryProblem(path, file) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    private static string? EntryProblem(string path, PatchFile file)
    {
        if (!PatchPaths.IsContent(path))
        {
            return "refused path " + Printable(path);
        }

        if (file.MD5 is not { Length: 32 } md5 || !IsHex(md5) || file.size < 0 || file.ver < 0)
        {
            return "bad entry " + Printable(path);
        }

        return null;
    }

    private static bool IsHex(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The path with control characters written as escapes, so a log line stays one line.</summary>
    internal static string Printable(string path)
    {
        var text = new System.Text.StringBuilder(path.Length);
        foreach (char c in path)
        {
            text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }

        return text.ToString();
    }

    /// <summary>The list belongs to exactly this main version.</summary>
    public bool isLegal(string validVersion) => string.Equals(MainVersion, validVersion, StringComparison.Ordinal);
}

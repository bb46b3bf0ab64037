using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// Serves built content as patches from two base paths, "/patch/main/" and "/patch/backup/", so a fault set on one
/// prefix fails one host: "version.json", then per patch version "N/PatchFileList.json", "N/PATH" and "N/DLC/PATH".
/// Only the current patch version's list exists: "patches/PatchFileList.json" when the folder has one (a build
/// keeps the install's own list at its root), else the root's. A test that wants the server to lie puts a list of its
/// own at "patches/N/PatchFileList.json": it is served for version N as it stands, whatever it says.
/// Files are served as they are now, with byte ranges.
/// </summary>
internal static class PatchHost
{
    public const string MainBase = "/patch/main/";

    public const string BackupBase = "/patch/backup/";

    private const string ListName = "PatchFileList.json";

    public static Task Handle(string folder, HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value ?? "/";
        string? rest = path.StartsWith(MainBase, StringComparison.Ordinal) ? path[MainBase.Length..]
            : path.StartsWith(BackupBase, StringComparison.Ordinal) ? path[BackupBase.Length..]
            : null;
        if (rest is null || !HttpMethods.IsGet(context.Request.Method))
        {
            return next(context);
        }

        return rest == "version.json" ? VersionTable(folder, context) : VersionedFile(folder, rest, context);
    }

    /// <summary>
    /// The folder's own "version.json" when it has one; else one entry for the list's main version, with no block
    /// and no new package, that holds start-up until the optional content is on disk.
    /// </summary>
    private static Task VersionTable(string folder, HttpContext context)
    {
        string own = Path.Combine(folder, "version.json");
        if (File.Exists(own))
        {
            return Results.File(own, "application/json").ExecuteAsync(context);
        }

        if (ReadList(folder) is not { } list)
        {
            return NotFound(context);
        }

        string table = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [list.MainVersion] = new Dictionary<string, int> { ["updateVersion"] = list.UpdateVersion, ["waitingDlc"] = 1 },
        });
        return Results.Text(table, "application/json").ExecuteAsync(context);
    }

    private static Task VersionedFile(string folder, string rest, HttpContext context)
    {
        int slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0
            || !int.TryParse(rest.AsSpan(0, slash), NumberStyles.None, CultureInfo.InvariantCulture, out int version))
        {
            return NotFound(context);
        }

        string relative = Uri.UnescapeDataString(rest[(slash + 1)..]);
        string pinned = Path.Combine(folder, "patches", version.ToString(CultureInfo.InvariantCulture), ListName);
        if (relative == ListName && File.Exists(pinned))
        {
            return Results.File(pinned, "application/json").ExecuteAsync(context);
        }

        if (relative == ListName)
        {
            return ReadList(folder) is { } list && list.UpdateVersion == version
                ? Results.File(ListPath(folder), "application/json").ExecuteAsync(context)
                : NotFound(context);
        }

        if (relative.StartsWith("DLC/", StringComparison.Ordinal))
        {
            relative = relative["DLC/".Length..];
        }

        string? full = Inside(folder, relative);
        return full is not null && File.Exists(full)
            ? Results.File(full, "application/octet-stream", enableRangeProcessing: true).ExecuteAsync(context)
            : NotFound(context);
    }

    /// <summary>The full path of a served file, or null when the path would leave the folder.</summary>
    private static string? Inside(string folder, string relative)
    {
        string root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    private static string ListPath(string folder)
    {
        string served = Path.Combine(folder, "patches", ListName);
        return File.Exists(served) ? served : Path.Combine(folder, ListName);
    }

    private static (string MainVersion, int UpdateVersion)? ReadList(string folder)
    {
        string path = ListPath(folder);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using JsonDocument list = JsonDocument.Parse(File.ReadAllBytes(path));
            JsonElement root = list.RootElement;
            return (root.GetProperty("MainVersion").GetString() ?? "", root.GetProperty("UpdateVersion").GetInt32());
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}

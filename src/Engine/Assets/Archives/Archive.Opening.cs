/*
 * Turns an archive source into an open Archive, either unlisted or recorded in the registry by
 * name and, if it has one, by path. TryOpen opens the source and reads its table, then builds the
 * archive directly or goes through Register, which background opening also uses. Expected failures
 * come back as null with an error text, which the caller logs. The source passes to the archive on
 * success and is disposed when opening is refused or fails in an expected way.
 */
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

public sealed partial class Archive
{
    /// <summary>
    /// Opens an archive that other archives do not see and that <see cref="CloseAll"/> leaves open, such as the
    /// client's built-in resources.
    /// </summary>
    internal static Archive? OpenUnlisted(string path)
    {
        string fullPath = Path.GetFullPath(path);
        // The file is opened inside the delegate so that its exceptions reach TryOpen's handler. A
        // null result comes with an error text, hence the error! here.
        return TryOpen(() => ArchiveSource.FromFile(fullPath), fullPath, listed: false, out string? error)
            ?? Failed(error!);
    }

    private static Archive? TryOpen(Func<ArchiveSource> open, string? path, bool listed, out string? error)
    {
        // Declared outside the try so the handler can dispose it; it is still null if opening
        // itself threw.
        ArchiveSource? source = null;
        try
        {
            source = open();
            ArchiveTable table = ArchiveReader.ReadTable(source);
            // Unlisted archives skip the duplicate checks as well as the registry, so their name
            // and path block no later open.
            if (!listed)
            {
                error = null;
                return new Archive(source, table, path);
            }

            return Register(source, table, path, out error);
        }
        catch (Exception exception) when (IsOpenFailure(exception))
        {
            source?.Dispose();
            error = OpenError(path ?? source?.Label ?? "", exception);
            return null;
        }
    }

    /// <summary>
    /// InvalidDataException does not derive from IOException, so it is named separately. Other
    /// exceptions pass through to the caller.
    /// </summary>
    private static bool IsOpenFailure(Exception exception) =>
        exception is IOException or InvalidDataException or UnauthorizedAccessException;

    private static string OpenError(string path, Exception exception) =>
        exception is InvalidDataException
            ? exception.Message
            : $"Cannot open the archive \"{path}\": {exception.Message}";

    private static Archive? Register(ArchiveSource source, ArchiveTable table, string? path, out string? error)
    {
        // One lock spans the checks and both additions, so two threads opening the same archive
        // cannot both pass.
        lock (_registryGate)
        {
            // Without a path, only the table's name can reveal a duplicate.
            if (path is not null && _openByPath.ContainsKey(path))
            {
                error = AlreadyOpen(path);
            }
            else if (_openByName.TryGetValue(table.Name, out Archive? other))
            {
                error = $"Cannot open \"{source.Label}\": the archive \"{table.Name}\" is already open "
                    + $"from \"{other._source.Label}\".";
            }
            else
            {
                var archive = new Archive(source, table, path);
                _openByName[table.Name] = archive;

                // Scenes are loaded by bare name from whichever open archive holds them.
                Scenes.Finder ??= FindScene;
                if (path is not null)
                {
                    _openByPath[path] = archive;
                }

                error = null;
                return archive;
            }
        }

        // Reached only on refusal. The source is disposed here, so callers just pass on the null
        // and the error.
        source.Dispose();
        return null;
    }

    private static string AlreadyOpen(string path) => $"Cannot open \"{path}\": the archive is already open.";

    private static Archive? Failed(string error)
    {
        AssetLog.Error(error);
        return null;
    }
}

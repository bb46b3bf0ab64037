using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>
/// The resources that ship with the client itself, readable before anything else has started: an archive file
/// beside the executable, loaded by path without extension ("InternalRes/EventSystem").
/// </summary>
public static class BuiltinResources
{
    /// <summary>The file's name beside the executable.</summary>
    public const string FileName = "builtin.archive";

    private static readonly object _gate = new();
    private static Archive? _archive;
    private static bool _looked;

    /// <summary>Uses this archive file in place of the one beside the executable; false when it cannot be read.</summary>
    public static bool Mount(string path)
    {
        Archive? archive = Archive.OpenUnlisted(path);
        lock (_gate)
        {
            _archive?.Close(destroyLoadedAssets: false);
            _archive = archive;
            _looked = true;
        }

        return archive is not null;
    }

    /// <summary>Lets go of the archive; the next use looks beside the executable again.</summary>
    internal static void Reset()
    {
        lock (_gate)
        {
            _archive?.Close(destroyLoadedAssets: false);
            _archive = null;
            _looked = false;
        }
    }

    /// <summary>The resource of this path and type, or null when there is none.</summary>
    public static T? Load<T>(string path)
        where T : Asset =>
        Current()?.LoadAsset<T>(path);

    public static Asset? Load(string path) => Load<Asset>(path);

    private static Archive? Current()
    {
        lock (_gate)
        {
            if (!_looked)
            {
                _looked = true;
                string path = Path.Combine(AppContext.BaseDirectory, FileName);
                if (File.Exists(path))
                {
                    _archive = Archive.OpenUnlisted(path);
                }
            }

            return _archive;
        }
    }
}

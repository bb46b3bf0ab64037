namespace Vamtquist.Engine;

public sealed partial class Archive
{
    /// <summary>Lower-case names of the scenes stored here.</summary>
    public List<string> ScenePaths
    {
        get
        {
            var paths = new List<string>();
            foreach (ArchiveEntry entry in _table.Entries)
            {
                if (entry.Kind == AssetKinds.Scene)
                {
                    paths.Add(entry.Name);
                }
            }

            return paths;
        }
    }

    /// <summary>
    /// The scene of this bare name ("Main") or lower-case path from the open archives, loaded now; null when none
    /// holds it or it fails to load.
    /// </summary>
    public static SceneAsset? FindScene(string name)
    {
        string lower = name.ToLowerInvariant();
        foreach (Archive archive in OpenArchives)
        {
            foreach (ArchiveEntry entry in archive._table.Entries)
            {
                if (entry.Kind == AssetKinds.Scene && (entry.Name == lower || ShortName(entry.Name) == lower))
                {
                    return archive.LoadEntry(entry) as SceneAsset;
                }
            }
        }

        return null;
    }
}

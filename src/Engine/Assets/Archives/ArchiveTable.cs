namespace Vamtquist.Engine.Assets;

/// <summary>The parsed table of an archive: its name, the archives it depends on, and its entries by name.</summary>
internal sealed class ArchiveTable
{
    private readonly Dictionary<string, ArchiveEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ArchiveEntry>> _byStem = new(StringComparer.Ordinal);

    public ArchiveTable(string name, string[] dependencies, List<ArchiveEntry> entries)
    {
        Name = name;
        Dependencies = dependencies;
        Entries = entries;
        foreach (ArchiveEntry entry in entries)
        {
            _byName[entry.Name] = entry;
            string stem = StemOf(entry.Name);
            if (!_byStem.TryGetValue(stem, out List<ArchiveEntry>? list))
            {
                _byStem[stem] = list = [];
            }

            list.Add(entry);
        }
    }

    public string Name { get; }

    public string[] Dependencies { get; }

    public List<ArchiveEntry> Entries { get; }

    /// <summary>Where the payloads begin in the file.</summary>
    public long PayloadStart { get; init; }

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>
    /// The entries a lower-case name may mean: the one of exactly that name, or, for a name without an
    /// extension, those whose name differs from it only by one.
    /// </summary>
    public void Find(string name, List<ArchiveEntry> found)
    {
        if (_byName.TryGetValue(name, out ArchiveEntry? exact))
        {
            found.Add(exact);
        }

        if (_byStem.TryGetValue(name, out List<ArchiveEntry>? stems))
        {
            foreach (ArchiveEntry entry in stems)
            {
                if (!ReferenceEquals(entry, exact))
                {
                    found.Add(entry);
                }
            }
        }
    }

    /// <summary>The name without the extension of its last segment.</summary>
    public static string StemOf(string name)
    {
        int slash = name.LastIndexOf('/');
        int dot = name.LastIndexOf('.');
        return dot > slash + 1 ? name[..dot] : name;
    }
}

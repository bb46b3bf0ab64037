namespace Vamtquist.Engine;

public sealed partial class Archive
{
    /// <summary>
    /// Where a referenced asset is stored: this archive, else the open archives it depends on (nearest first),
    /// else any open archive.
    /// </summary>
    internal (Archive Archive, ArchiveEntry Entry)? FindReferenced(string name)
    {
        var found = new List<ArchiveEntry>(1);
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Archive>();
        queue.Enqueue(this);
        visited.Add(Name);
        while (queue.Count > 0)
        {
            Archive archive = queue.Dequeue();
            archive._table.Find(name, found);
            if (found.Count > 0)
            {
                return (archive, found[0]);
            }

            foreach (string dependency in archive.Dependencies)
            {
                if (visited.Add(dependency) && FindOpen(dependency) is { } open)
                {
                    queue.Enqueue(open);
                }
            }
        }

        foreach (Archive archive in OpenArchives)
        {
            if (!visited.Contains(archive.Name))
            {
                archive._table.Find(name, found);
                if (found.Count > 0)
                {
                    return (archive, found[0]);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The entries to decode, dependencies before their dependents, so that an entry's references are loaded
    /// when its decoder runs; those already loaded are left out.
    /// </summary>
    internal void PlanLoad(ArchiveEntry entry, List<(Archive, ArchiveEntry)> plan, HashSet<ArchiveEntry> seen)
    {
        if (!seen.Add(entry) || FindLoaded(entry) is not null)
        {
            return;
        }

        foreach (string dependency in entry.Dependencies)
        {
            if (FindReferenced(dependency) is var (archive, dependencyEntry))
            {
                archive.PlanLoad(dependencyEntry, plan, seen);
            }
        }

        plan.Add((this, entry));
    }
}

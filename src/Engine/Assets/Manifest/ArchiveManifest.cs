using System.Text.Json;

namespace Vamtquist.Engine;

/// <summary>
/// The list of every archive of a build with the archives each one depends on directly, stored in the archive
/// named after the platform.
/// </summary>
public sealed class ArchiveManifest : Asset
{
    /// <summary>The manifest's name inside its archive.</summary>
    public const string EntryName = "manifest";

    private readonly Dictionary<string, string[]> _dependencies;
    private readonly Dictionary<string, string> _hashes;

    internal ArchiveManifest(Dictionary<string, string[]> dependencies, Dictionary<string, string> hashes)
    {
        _dependencies = dependencies;
        _hashes = hashes;
    }

    public string[] GetAllArchives() => [.. _dependencies.Keys];

    public bool Contains(string archive) => _dependencies.ContainsKey(archive.ToLowerInvariant());

    /// <summary>The archives this one refers to itself; none for an unknown one.</summary>
    public string[] GetDirectDependencies(string archive) =>
        _dependencies.TryGetValue(archive.ToLowerInvariant(), out string[]? direct) ? [.. direct] : [];

    /// <summary>
    /// Every archive this one needs, directly or through others, each once, each after those it needs itself,
    /// so that opening them in this order never meets a missing dependency. A cycle does not repeat.
    /// </summary>
    public string[] GetAllDependencies(string archive)
    {
        string root = archive.ToLowerInvariant();
        var order = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { root };
        AddDependencies(root, order, seen);
        return [.. order];
    }

    /// <summary>The content hash of the archive's file, or "" for an unknown one.</summary>
    public string GetHash(string archive) => _hashes.GetValueOrDefault(archive.ToLowerInvariant(), "");

    private void AddDependencies(string archive, List<string> order, HashSet<string> seen)
    {
        foreach (string dependency in _dependencies.GetValueOrDefault(archive, []))
        {
            if (seen.Add(dependency))
            {
                AddDependencies(dependency, order, seen);
                order.Add(dependency);
            }
        }
    }

    /// <summary>Reads the manifest's JSON: {"archives": [{"name", "hash", "dependencies": [...]}]}.</summary>
    internal static ArchiveManifest Decode(AssetPayload payload)
    {
        var dependencies = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using JsonDocument document = JsonDocument.Parse(payload.Bytes);
            foreach (JsonElement archive in document.RootElement.GetProperty("archives").EnumerateArray())
            {
                string name = archive.GetProperty("name").GetString()!.ToLowerInvariant();
                var direct = new List<string>();
                foreach (JsonElement dependency in archive.GetProperty("dependencies").EnumerateArray())
                {
                    direct.Add(dependency.GetString()!.ToLowerInvariant());
                }

                dependencies[name] = [.. direct];
                hashes[name] = archive.TryGetProperty("hash", out JsonElement hash) ? hash.GetString() ?? "" : "";
            }
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException
            or InvalidOperationException or NullReferenceException)
        {
            throw payload.Fail($"it is not a manifest ({exception.Message})");
        }

        return new ArchiveManifest(dependencies, hashes);
    }
}

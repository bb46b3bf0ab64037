/*
 * Turns the source folder into the list of archives to build, each with its name, output path and
 * assets. Plan lists the sources once, then PlanArchive reads each description and AddGroup
 * matches its patterns against that same list. Asset names are checked across archives as plans
 * are made, and output paths in a second pass once all of them are known. A BuildError drops only
 * the archive it concerns and lands in the caller's list, so one run can report faults in several
 * archives.
 */
using Vamtquist.ContentBuilder.Descriptions;
using Vamtquist.ContentBuilder.Importers.Effects;
using Vamtquist.ContentBuilder.Importers.Figures;
using Vamtquist.ContentBuilder.Importers.Maps;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// Reads every archive description and expands its patterns into the assets of each archive, checking that no
/// asset name is claimed twice.
/// </summary>
internal sealed class ContentPlanner(string sourceRoot, string platform)
{
    public const string DescriptionFolder = "archives";
    public const string DescriptionSuffix = ".archive.json";

    /// <summary>
    /// The plans that passed are returned even when errors were added, so the caller must look at
    /// the error list before treating the result as complete. Only BuildError is collected; other
    /// exceptions, such as a failed directory listing, reach the caller.
    /// </summary>
    public List<ArchivePlan> Plan(List<BuildError> errors)
    {
        List<string> sources = ListSources();
        var plans = new List<ArchivePlan>();
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string relative in sources)
        {
            if (!relative.StartsWith(DescriptionFolder + "/", StringComparison.Ordinal)
                || !relative.EndsWith(DescriptionSuffix, StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                ArchivePlan plan = PlanArchive(relative, sources);
                foreach (PlannedAsset asset in plan.Assets)
                {
                    // Names are claimed across all archives and also within one, so two groups of
                    // one description that match the same file under the same name fail here too.
                    if (!owners.TryAdd(asset.Name, plan.Description.File))
                    {
                        throw new BuildError(plan.Description.File, asset.RelativeSource,
                            $"the asset \"{asset.Name}\" is also in {owners[asset.Name]}");
                    }
                }

                plans.Add(plan);
            }
            catch (BuildError error)
            {
                errors.Add(error);
            }
        }

        var kept = new List<ArchivePlan>(plans.Count);
        foreach (ArchivePlan plan in plans)
        {
            // Each plan is compared with the kept ones only, so an archive that was itself
            // rejected does not block a later one.
            if (IsNameFree(plan, kept, errors))
            {
                kept.Add(plan);
            }
        }

        return kept;
    }

    /// <summary>Every file under the source folder, relative, with "/" between folders, in a fixed order.</summary>
    private List<string> ListSources()
    {
        var sources = new List<string>();
        foreach (string file in Directory.EnumerateFiles(sourceRoot, "*", SearchOption.AllDirectories))
        {
            sources.Add(Path.GetRelativePath(sourceRoot, file).Replace('\\', '/'));
        }

        // The sorted order carries through to the plans and their assets. Fingerprint.Of hashes
        // assets in that order, so an order that varied between runs would make unchanged archives
        // look stale.
        sources.Sort(StringComparer.Ordinal);
        return sources;
    }

    private ArchivePlan PlanArchive(string relative, List<string> sources)
    {
        string file = Path.Combine(sourceRoot, relative);
        ArchiveDescription description = DescriptionReader.Read<ArchiveDescription>(file);
        // The full path is stored because later errors name it and Fingerprint.Of reads the
        // description again through it.
        description.File = file;
        // Without a name of its own, the archive takes its path below the description folder:
        // "archives/ui/Main.archive.json" gives "ui/main".
        string name = (description.Name ?? relative[(DescriptionFolder.Length + 1)..^DescriptionSuffix.Length])
            .ToLowerInvariant();
        // The name becomes part of an output path, so forms that could lead out of the bundle
        // folder are refused. The platform's own name is taken, because ContentBuild writes the
        // manifest to that file.
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || name.StartsWith('/')
            || name.Contains('\\', StringComparison.Ordinal) || name == platform.ToLowerInvariant())
        {
            throw new BuildError(file, "name", $"\"{name}\" cannot name an archive");
        }

        string root = description.Root.Trim('/');
        var assets = new List<PlannedAsset>();
        for (int i = 0; i < description.Assets.Count; i++)
        {
            AddGroup(description, $"assets[{i}]", description.Assets[i], root, sources, assets);
        }

        // A built-in archive has one fixed file whatever its name, so a second built-in
        // description collides with the first in IsNameFree.
        string output = description.Builtin
            ? Engine.BuiltinResources.FileName
            : $"Bundles/{platform}/{name}";
        return new ArchivePlan(description, name, assets) { Output = output };
    }

    private void AddGroup(
        ArchiveDescription description, string place, AssetGroup group, string root, List<string> sources,
        List<PlannedAsset> assets)
    {
        // Without "As" this check is passed over and each file's kind comes from SourceKinds.For.
        if (group.As is { } kind && !SourceKinds.Importable.Contains(kind))
        {
            throw new BuildError(description.File, place, $"\"{kind}\" is not a kind that can be imported");
        }

        var glob = new SourceGlob(group.Files);
        int matched = 0;
        foreach (string source in sources)
        {
            // A generated image is matched by the name of the image it stands for, too: "ui/*.png".
            bool matches = glob.Matches(source) || glob.Matches(SourceKinds.AssetPath(source));
            // Archive descriptions are never assets, even where a wide pattern such as one for all
            // JSON files matches them.
            if (!matches || source.EndsWith(DescriptionSuffix, StringComparison.Ordinal))
            {
                continue;
            }

            // A match outside the root is an error, not a skip. The added "/" keeps a root "ui"
            // from accepting "ui2/a.png".
            if (root.Length > 0 && !source.StartsWith(root + "/", StringComparison.Ordinal))
            {
                throw new BuildError(description.File, place, $"\"{source}\" is outside the root \"{root}\"");
            }

            // One figure or effect description yields several assets that share its source and are
            // told apart by their key. Their names are the prefix plus the piece's name, without
            // the source's folder, and their kinds come from the expansion, not from "As".
            if (FigureDescription.IsDescription(source) || EffectDescription.IsDescription(source))
            {
                string file = Path.Combine(sourceRoot, source);
                var made = EffectDescription.IsDescription(source) ? EffectSet.Expand(file) : FigureSet.Expand(file);
                foreach (var piece in made)
                {
                    assets.Add(new PlannedAsset((description.Prefix + piece.Name).ToLowerInvariant(), piece.Kind,
                        Path.Combine(sourceRoot, source), source, group, piece.Key));
                }

                matched++;
                continue;
            }

            // The root is cut off before the prefix goes on: with root "art", "art/ui/Icon.png" is
            // named from "ui/Icon.png". Lowercasing means that sources differing only in case
            // claim the same name.
            string named = SourceKinds.AssetPath(root.Length > 0 ? source[(root.Length + 1)..] : source);
            string assetName = (description.Prefix + named).ToLowerInvariant();
            assets.Add(new PlannedAsset(
                assetName, group.As ?? SourceKinds.For(source), Path.Combine(sourceRoot, source), source, group));
            if (MapDescription.IsDescription(source))
            {
                // A map also builds its obstacle grid and minimap picture, named beside its scene.
                string file = Path.Combine(sourceRoot, source);
                // Both names derive from the finished asset name, so they carry the prefix and
                // take part in the duplicate check.
                assets.Add(new PlannedAsset(MapDescription.ObstaclePath(assetName), AssetKinds.Bytes, file, source, group));
                assets.Add(new PlannedAsset(MapDescription.MinimapPath(assetName), AssetKinds.Texture, file, source, group));
            }

            matched++;
        }

        // Source files are counted, not assets, so a description that expands to no pieces still
        // counts as a match.
        if (matched == 0)
        {
            throw new BuildError(description.File, place, $"\"{group.Files}\" matches no file");
        }
    }

    /// <summary>
    /// False, with an error, when an earlier archive has the same file, or when the archive's file and an earlier
    /// one's would be a file and a folder of one name ("ui" and "ui/main" do not go together).
    /// </summary>
    private static bool IsNameFree(ArchivePlan plan, List<ArchivePlan> earlier, List<BuildError> errors)
    {
        foreach (ArchivePlan other in earlier)
        {
            // Case is ignored, so paths that differ only in case also count as one file. The "/"
            // is added before the prefix test so that "ui" and "ui2" can stand side by side.
            string why = string.Equals(other.Output, plan.Output, StringComparison.OrdinalIgnoreCase)
                ? $"the archive \"{plan.Name}\" is also described by {other.Description.File}"
                : plan.Output.StartsWith(other.Output + "/", StringComparison.OrdinalIgnoreCase)
                    || other.Output.StartsWith(plan.Output + "/", StringComparison.OrdinalIgnoreCase)
                    ? $"the archives \"{plan.Name}\" and \"{other.Name}\" would be a file and a folder of one name"
                    : "";
            if (why.Length > 0)
            {
                errors.Add(new BuildError(plan.Description.File, "name", why));
                return false;
            }
        }

        return true;
    }
}

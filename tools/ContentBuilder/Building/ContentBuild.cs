using System.Text.Json;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// One build: sources in, archives, the manifest, the built-in archive and plain files out, laid out like the
/// installed game. Only archives whose inputs changed are built again.
/// </summary>
internal sealed class ContentBuild(string sourceRoot, string outputRoot, string platform)
{
    public List<BuildError> Errors { get; } = [];

    /// <summary>Names of the archives built by this run (not those that were current).</summary>
    public List<string> Built { get; } = [];

    public int CopiedFiles { get; private set; }

    /// <summary>The main version the patch list of this build belongs to.</summary>
    public string MainVersion { get; init; } = "1.0.0";

    /// <summary>The patch version of this build's content; it changes whenever a built file does.</summary>
    public int PatchVersion { get; private set; }

    /// <summary>Content names component and data types of the engine and the shell, so both must be loaded.</summary>
    static ContentBuild()
    {
        try
        {
            System.Reflection.Assembly.Load("Vamtquist.Shell");
        }
        catch (FileNotFoundException)
        {
            // A builder without the shell checks engine types only.
        }
    }

    private string StampPath => Path.GetFullPath(outputRoot).TrimEnd(Path.DirectorySeparatorChar) + ".stamps.json";

    /// <summary>Builds everything; false when any error was found, and then the manifest is left as it was.</summary>
    public bool Run()
    {
        List<ArchivePlan> plans = new ContentPlanner(sourceRoot, platform).Plan(Errors);
        var archiveOfAsset = new Dictionary<string, string>(StringComparer.Ordinal);
        var assets = new Dictionary<string, PlannedAsset>(StringComparer.Ordinal);
        foreach (ArchivePlan plan in plans)
        {
            foreach (PlannedAsset asset in plan.Assets)
            {
                archiveOfAsset[asset.Name] = plan.Name;
                assets[asset.Name] = asset;
            }
        }

        BuildStamps old = BuildStamps.Load(StampPath);
        var stamps = new BuildStamps();
        var kindOfAsset = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string name, PlannedAsset asset) in assets)
        {
            kindOfAsset[name] = $"{archiveOfAsset[name]}:{asset.Kind}";
        }

        string namesDigest = Fingerprint.OfNames(kindOfAsset);
        foreach (ArchivePlan plan in plans)
        {
            BuildArchive(plan, assets, archiveOfAsset, namesDigest, old, stamps);
        }

        CopiedFiles = PlainFileCopier.Copy(sourceRoot, outputRoot, Errors);
        CopiedFiles += Errors.Count == 0 && LogoFilm.Make(sourceRoot, outputRoot) ? 1 : 0;
        if (Errors.Count == 0)
        {
            DeleteStale(old, stamps);
            WriteManifest(stamps);
            ArchiveIndexWriter.Write(outputRoot, platform, plans);
            PatchVersion = PatchListWriter.Write(outputRoot, MainVersion, PatchDelivery.Load(sourceRoot, Errors));
        }

        // Archives that failed have no stamp, so the next build tries them again.
        stamps.Save(StampPath);
        return Errors.Count == 0;
    }

    private void BuildArchive(
        ArchivePlan plan, Dictionary<string, PlannedAsset> assets, Dictionary<string, string> archiveOfAsset,
        string namesDigest, BuildStamps old, BuildStamps stamps)
    {
        string output = Path.Combine(outputRoot, plan.Output);
        bool refers = plan.Assets.Exists(asset => SourceKinds.IsJson(asset.Kind));
        string fingerprint = Fingerprint.Of(plan, platform, refers ? namesDigest : "");
        if (old.IsCurrent(plan.Name, fingerprint, output))
        {
            stamps.Archives[plan.Name] = old.Archives[plan.Name];
            return;
        }

        try
        {
            var builder = new ArchiveBuilder(plan, assets, archiveOfAsset);
            (byte[] bytes, string[] dependencies) = builder.Build();
            if (builder.Errors.Count > 0)
            {
                Errors.AddRange(builder.Errors);
                return;
            }

            OutputFiles.Write(output, bytes);
            var info = new FileInfo(output);
            stamps.Archives[plan.Name] = new ArchiveStamp(
                fingerprint, plan.Output, info.Length, info.LastWriteTimeUtc.Ticks, Fingerprint.Hash(bytes),
                dependencies, plan.Description.Builtin);
            Built.Add(plan.Name);
        }
        catch (BuildError error)
        {
            Errors.Add(error);
        }
        catch (IOException exception)
        {
            Errors.Add(new BuildError(plan.Description.File, "", exception.Message));
        }
    }

    private void DeleteStale(BuildStamps old, BuildStamps stamps)
    {
        foreach ((string name, ArchiveStamp stamp) in old.Archives)
        {
            string path = Path.Combine(outputRoot, stamp.Output);
            if (!stamps.Archives.ContainsKey(name) && !IsOutput(stamps, stamp.Output) && File.Exists(path))
            {
                File.Delete(path);
            }
        }
    }

    private static bool IsOutput(BuildStamps stamps, string output)
    {
        foreach (ArchiveStamp stamp in stamps.Archives.Values)
        {
            if (stamp.Output == output)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The archive named after the platform, listing every other archive with its dependencies.</summary>
    private void WriteManifest(BuildStamps stamps)
    {
        var archives = new List<object>();
        foreach ((string name, ArchiveStamp stamp) in stamps.Archives.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (!stamp.Builtin)
            {
                archives.Add(new { name, hash = stamp.Hash, dependencies = stamp.Dependencies });
            }
        }

        byte[] manifest = JsonSerializer.SerializeToUtf8Bytes(new { archives });
        byte[] bytes = new ArchiveWriter(platform.ToLowerInvariant())
            .Add(ArchiveManifest.EntryName, AssetKinds.Manifest, manifest)
            .ToBytes();
        OutputFiles.WriteIfChanged(Path.Combine(outputRoot, "Bundles", platform, platform), bytes);
    }
}

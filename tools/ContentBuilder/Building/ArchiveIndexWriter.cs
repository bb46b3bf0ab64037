extern alias core;
using System.Text;
using Vamtquist.Engine.Assets;
using PackWriter = core::Vamtquist.StandIns.Core.PackWriter;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// Writes the archive index the client looks assets up in: the string table of every folder, file and archive
/// name, and one row per asset file (archive, folder, file, archive kind); both also go into the core's pack.
/// </summary>
internal static class ArchiveIndexWriter
{
    private const string AssetRoot = "assets/game/";

    public static void Write(string outputRoot, string platform, List<ArchivePlan> plans)
    {
        var strings = new TabStr.Parser();
        var rows = new List<(int Archive, int Folder, int File, AbType Type)>();
        foreach (ArchivePlan plan in plans)
        {
            if (plan.Description.Builtin)
            {
                continue;
            }

            AbType type = KindOf(plan);
            int archive = strings.ParseStr(plan.Name.ToLowerInvariant());
            foreach (PlannedAsset asset in plan.Assets)
            {
                if (asset.Name.StartsWith(AssetRoot, StringComparison.Ordinal))
                {
                    strings.ParsePath(asset.Name[AssetRoot.Length..], out int folder, out int file);
                    rows.Add((archive, folder, file, type));
                }
            }
        }

        var index = new StringBuilder("AbNameN\tPathN\tFileN\tAbType\tLineCount\n");
        foreach (var row in rows)
        {
            index.Append(FormattableString.Invariant($"{row.Archive}\t{row.Folder}\t{row.File}\t{(int)row.Type}\t{rows.Count}\n"));
        }

        string indexName = $"Setting/FileAbInfoSetting_{platform}.txt";
        string stringsName = $"Setting/FileAbInfoStr_{platform}.txt";
        byte[] indexBytes = Encoding.UTF8.GetBytes(index.ToString());
        byte[] stringBytes = Encoding.UTF8.GetBytes(strings.ToText());
        bool changed = OutputFiles.WriteIfChanged(Path.Combine(outputRoot, indexName), indexBytes);
        changed |= OutputFiles.WriteIfChanged(Path.Combine(outputRoot, stringsName), stringBytes);
        // The updater copies the install's packs by these names: "pack.idx" and its first data file "pack0.dat".
        string pack = Path.Combine(outputRoot, "Res", "pack.idx");
        if (changed || !File.Exists(pack) || !File.Exists(Path.Combine(outputRoot, "Res", PackDataName)))
        {
            PackWriter.Write(pack, [new(indexName, indexBytes), new(stringsName, stringBytes)], dataName: PackDataName);
        }
    }

    private const string PackDataName = "pack0.dat";

    /// <summary>The archive's kind from what it holds; shaders, fonts and the shared interface atlas never unload.</summary>
    internal static AbType KindOf(ArchivePlan plan)
    {
        bool all(string kind) => plan.Assets.TrueForAll(asset => asset.Kind == kind);
        bool any(string kind) => plan.Assets.Exists(asset => asset.Kind == kind);
        if (plan.Assets.Count > 0 && all(AssetKinds.Shader))
        {
            return AbType.shader;
        }

        if (plan.Name.Contains("font", StringComparison.Ordinal))
        {
            return AbType.font;
        }

        if (any(AssetKinds.Scene))
        {
            return AbType.scene;
        }

        if (any(AssetKinds.Template))
        {
            return AbType.template;
        }

        // Data assets with the sprites they name (drawn characters) are loaded by type, not as sprites.
        if (any(AssetKinds.Sprite) && !any(AssetKinds.Data))
        {
            return plan.Name.Contains("atlas", StringComparison.Ordinal) ? AbType.atlas : AbType.sprite;
        }

        return any("audio") ? AbType.sound : AbType.common;
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>A hash of everything that an archive's bytes depend on, short of reading every source.</summary>
internal static class Fingerprint
{
    /// <summary>A new builder or engine (which writes the format) makes every archive stale.</summary>
    private static readonly string _tools = typeof(Fingerprint).Assembly.ManifestModule.ModuleVersionId + "/"
        + typeof(Engine.Asset).Assembly.ManifestModule.ModuleVersionId;

    public static string Of(ArchivePlan plan, string platform, string namesDigest)
    {
        var text = new StringBuilder();
        text.Append(_tools).Append('\n').Append(platform).Append('\n').Append(namesDigest).Append('\n');
        text.Append(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(plan.Description.File)))).Append('\n');
        foreach (PlannedAsset asset in plan.Assets)
        {
            var info = new FileInfo(asset.Source);
            text.Append(asset.Name).Append('|').Append(asset.Kind).Append('|').Append(asset.RelativeSource)
                .Append('|').Append(info.Length).Append('|').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }

        return Hash(text.ToString());
    }

    /// <summary>The names of all assets with their archives and kinds, which references are checked against.</summary>
    public static string OfNames(IReadOnlyDictionary<string, string> archiveAndKindOfAsset)
    {
        var names = new List<string>(archiveAndKindOfAsset.Count);
        foreach ((string asset, string archiveAndKind) in archiveAndKindOfAsset)
        {
            names.Add($"{asset}={archiveAndKind}");
        }

        names.Sort(StringComparer.Ordinal);
        return Hash(string.Join('\n', names));
    }

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32];

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..32];
}

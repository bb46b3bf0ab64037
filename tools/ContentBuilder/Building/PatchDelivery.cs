using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// How built files reach a player, from the sources' "patch.json": "optional" path prefixes are archives fetched
/// later as optional content (in the order listed), "patched" prefixes are held back from the install and arrive
/// as its first patch. Every other file ships with the install.
/// </summary>
internal sealed class PatchDelivery
{
    public const string DescriptionFile = "patch.json";

    public static readonly PatchDelivery None = new();

    [JsonPropertyName("optional")]
    public List<string> Optional { get; init; } = [];

    [JsonPropertyName("patched")]
    public List<string> Patched { get; init; } = [];

    public static PatchDelivery Load(string sourceRoot, List<BuildError> errors)
    {
        string path = Path.Combine(sourceRoot, DescriptionFile);
        if (!File.Exists(path))
        {
            return None;
        }

        try
        {
            var options = new JsonSerializerOptions
            {
                ReadCommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
                UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            };
            return JsonSerializer.Deserialize<PatchDelivery>(File.ReadAllText(path), options) ?? None;
        }
        catch (JsonException error)
        {
            errors.Add(new BuildError(path, error.LineNumber is { } line ? $"line {line + 1}" : "", error.Message));
            return None;
        }
    }

    public bool IsOptional(string relative) => Index(Optional, relative) >= 0;

    public bool IsPatched(string relative) => Index(Patched, relative) >= 0;

    /// <summary>Optional files of an earlier prefix come first.</summary>
    public int Priority(string relative) => Math.Max(0, Index(Optional, relative));

    private static int Index(List<string> prefixes, string relative)
    {
        for (int i = 0; i < prefixes.Count; i++)
        {
            if (relative.StartsWith(prefixes[i], StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}

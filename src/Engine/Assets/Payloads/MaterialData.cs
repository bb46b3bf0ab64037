/*
 * Parses a material's JSON into a record of plain values, touching no other asset: shader and
 * texture references stay strings until RenderCodecs.MakeMaterial looks them up. Only "shader" is
 * required, and a missing group leaves its list empty. The lists keep the order of the document,
 * which is the order MakeMaterial applies them in.
 */
using System.Text.Json;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// A stored material, as JSON: {"shader": name or "assets/..." path, "blend", "floats": {name: number},
/// "colors" and "vectors": {name: [x, y, z, w]}, "textures": {name: path of a texture or sprite}, "keywords"}.
/// </summary>
internal sealed record MaterialData(
    string Shader,
    BlendMode? Blend,
    List<(string Name, float Value)> Floats,
    List<(string Name, Vector4 Value)> Colors,
    List<(string Name, Vector4 Value)> Vectors,
    List<(string Name, string Path)> Textures,
    List<string> Keywords)
{
    public static MaterialData Read(AssetPayload payload)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(payload.Bytes);
            JsonElement root = document.RootElement;
            // A missing "blend" gives null, and MakeMaterial then leaves the new material's blend
            // alone. A "blend" written as JSON null is different: Enum.Parse rejects it and the
            // load fails.
            BlendMode? blend = root.TryGetProperty("blend", out JsonElement mode)
                ? Enum.Parse<BlendMode>(mode.GetString()!, ignoreCase: true)
                : null;
            // A shader is named as written, or referred to by its lower-case asset path.
            string shader = root.GetProperty("shader").GetString()!;
            // The prefix is matched in any case because MakeMaterial compares it exactly:
            // "Assets/Glow" has to become "assets/glow" to be taken for a path there.
            if (shader.StartsWith("assets/", StringComparison.OrdinalIgnoreCase))
            {
                shader = shader.ToLowerInvariant();
            }

            var data = new MaterialData(shader, blend, [], [], [], [], []);
            foreach (JsonProperty entry in Members(root, "floats"))
            {
                data.Floats.Add((entry.Name, entry.Value.GetSingle()));
            }

            foreach (JsonProperty entry in Members(root, "colors"))
            {
                data.Colors.Add((entry.Name, ReadVector(entry.Value, 1)));
            }

            foreach (JsonProperty entry in Members(root, "vectors"))
            {
                data.Vectors.Add((entry.Name, ReadVector(entry.Value, 0)));
            }

            foreach (JsonProperty entry in Members(root, "textures"))
            {
                data.Textures.Add((entry.Name, entry.Value.GetString()!.ToLowerInvariant()));
            }

            if (root.TryGetProperty("keywords", out JsonElement keywords))
            {
                foreach (JsonElement keyword in keywords.EnumerateArray())
                {
                    data.Keywords.Add(keyword.GetString()!);
                }
            }

            return data;
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException
            or InvalidOperationException or FormatException or ArgumentException or NullReferenceException)
        {
            // NullReferenceException is in the filter because GetString returns null for a JSON
            // null, so a null shader or texture path only fails at the string call that follows.
            throw payload.Fail($"it is not a material ({exception.Message})");
        }
    }

    /// <summary>
    /// A member that is present but not an object makes EnumerateObject throw
    /// InvalidOperationException, which Read reports as a damaged asset.
    /// </summary>
    private static IEnumerable<JsonProperty> Members(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement members) ? members.EnumerateObject() : [];

    /// <summary>Two to four numbers; a missing fourth is <paramref name="w"/> (opaque for colours).</summary>
    private static Vector4 ReadVector(JsonElement array, float w)
    {
        // Filled in beforehand so that short arrays keep defaults: [2, 3] becomes (2, 3, 0, 1) as
        // a colour and (2, 3, 0, 0) as a vector.
        Span<float> values = [0, 0, 0, w];
        int count = array.GetArrayLength();
        if (count is < 2 or > 4)
        {
            throw new FormatException($"{count} numbers where two to four belong");
        }

        for (int i = 0; i < count; i++)
        {
            values[i] = array[i].GetSingle();
        }

        return new Vector4(values[0], values[1], values[2], values[3]);
    }
}

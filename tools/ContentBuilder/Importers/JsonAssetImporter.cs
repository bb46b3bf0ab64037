using System.Text.Json;
using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// Reads a person-written JSON asset (template, scene, data asset, material) and finds its references: every
/// string that starts with "assets/" and names an asset of the build. With <c>strict</c>, such a string that names
/// none is an error; otherwise the engine's content checker judges it by the field it is in. Stored without
/// comments or spacing.
/// </summary>
internal static class JsonAssetImporter
{
    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    public static byte[] Import(string file, Func<string, bool> exists, List<string> references, bool strict) =>
        Import(file, File.ReadAllBytes(file), exists, references, strict);

    /// <summary>Imports JSON that was read, or made, from the file.</summary>
    public static byte[] Import(
        string file, byte[] json, Func<string, bool> exists, List<string> references, bool strict)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, _options);
        }
        catch (JsonException exception)
        {
            string place = exception.LineNumber is { } line ? $"line {line + 1}" : "";
            throw new BuildError(file, place, $"it is not valid JSON: {exception.Message}");
        }

        using (document)
        {
            FindReferences(file, document.RootElement, "$", exists, references, strict);
            using var stream = new MemoryStream();
            using (var writer = new Utf8JsonWriter(stream))
            {
                document.WriteTo(writer);
            }

            return stream.ToArray();
        }
    }

    private static void FindReferences(
        string file, JsonElement element, string path, Func<string, bool> exists, List<string> references, bool strict)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    FindReferences(file, property.Value, $"{path}.{property.Name}", exists, references, strict);
                }

                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (JsonElement item in element.EnumerateArray())
                {
                    FindReferences(file, item, $"{path}[{index++}]", exists, references, strict);
                }

                break;
            case JsonValueKind.String:
                string text = element.GetString()!;
                if (text.StartsWith("assets/", StringComparison.OrdinalIgnoreCase))
                {
                    string name = text.ToLowerInvariant();
                    if (!exists(name))
                    {
                        if (strict)
                        {
                            throw new BuildError(file, path, $"the reference \"{text}\" names no asset");
                        }
                    }
                    else if (!references.Contains(name))
                    {
                        references.Add(name);
                    }
                }

                break;
        }
    }
}

/*
 * Writing is delegated to JsonTextWriter with escaping on; reading parses the text and rebuilds it
 * recursively as plain dictionaries, lists and scalars. Malformed text raises here, and JsonUtil
 * turns that into null for its callers.
 */
using System.Text;
using System.Text.Json;

namespace tarselsdk;

/// <summary>
/// Compact JSON with keys in dictionary order. Every character outside printable ASCII is written as a lowercase
/// "\u" escape, as the reporting service has always received it.
/// </summary>
internal sealed class DefaultToJsoner : IToJsoner
{
    public string ToJson(object obj)
    {
        var text = new StringBuilder(256);
        JsonTextWriter.Write(text, obj, asciiOnly: true);
        return text.ToString();
    }

    public object? Deserialize(string text)
    {
        // The document is disposed on return, so Read must copy everything out and let no
        // JsonElement escape.
        using var document = JsonDocument.Parse(text);
        return Read(document.RootElement);
    }

    private static object? Read(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var dictionary = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    // The indexer lets a repeated name overwrite: {"a":1,"a":3} gives a = 3, where
                    // Add would raise.
                    dictionary[property.Name] = Read(property.Value);
                }

                return dictionary;
            case JsonValueKind.Array:
                var list = new List<object?>();
                foreach (var item in element.EnumerateArray())
                {
                    list.Add(Read(item));
                }

                return list;
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                // 5 comes back as a long, 5.5 as a double. The cast to object keeps the
                // conditional from widening the long to double.
                return element.TryGetInt64(out long whole) ? whole : (object)element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }
}

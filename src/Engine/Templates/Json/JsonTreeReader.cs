using System.Text;
using System.Text.Json;

namespace Vamtquist.Engine.Content;

/// <summary>
/// Reads JSON text into <see cref="JsonNode"/>s; comments and trailing commas are allowed for people.
/// </summary>
internal static class JsonTreeReader
{
    /// <summary>Deeper nesting is refused, so that a damaged file cannot exhaust the stack.</summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// Parses the text; a syntax error throws <see cref="ContentException"/> naming the file and line.
    /// </summary>
    public static JsonNode Parse(string text, string file)
    {
        // A byte-order mark left at the start by an editor is not part of the JSON.
        byte[] bytes = Encoding.UTF8.GetBytes(text.StartsWith('\uFEFF') ? text[1..] : text);
        var lines = new LineIndex(bytes);
        string lastPath = "$";
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = MaxDepth,
        });
        try
        {
            if (!reader.Read())
            {
                throw new ContentException([new ContentError(file, "$", 1, "The file holds no JSON value.")]);
            }

            var root = ReadValue(ref reader, "$", lines, ref lastPath);
            if (reader.Read())
            {
                int line = lines.LineOf(reader.TokenStartIndex);
                throw new ContentException([new ContentError(file, "$", line, "Text follows the JSON value.")]);
            }

            return root;
        }
        catch (JsonException exception)
        {
            int line = (int)(exception.LineNumber ?? 0) + 1;
            throw new ContentException([new ContentError(file, lastPath, line, Clean(exception.Message))]);
        }
    }

    /// <summary>
    /// Reads the value at the reader; <paramref name="lastPath"/> follows it, to place syntax errors.
    /// </summary>
    private static JsonNode ReadValue(ref Utf8JsonReader reader, string path, LineIndex lines, ref string lastPath)
    {
        lastPath = path;
        int line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return JsonNode.OfString(reader.GetString()!, path, line);
            case JsonTokenType.Number:
                string digits = Encoding.UTF8.GetString(reader.ValueSpan);
                // A number beyond a double's range reads as NaN, which every numeric field refuses.
                double number = reader.TryGetDouble(out double parsed) ? parsed : double.NaN;
                return JsonNode.OfNumber(number, digits, path, line);
            case JsonTokenType.True:
            case JsonTokenType.False:
                return JsonNode.OfBoolean(reader.GetBoolean(), path, line);
            case JsonTokenType.Null:
                return JsonNode.OfNull(path, line);
            case JsonTokenType.StartArray:
                var array = JsonNode.OfArray(path, line);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    lastPath = path;
                    array.Items.Add(ReadValue(ref reader, $"{path}[{array.Items.Count}]", lines, ref lastPath));
                }

                return array;
            default:
                var item = JsonNode.OfObject(path, line);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string key = reader.GetString()!;
                    reader.Read();
                    item.Members.Add(new(key, ReadValue(ref reader, $"{path}.{key}", lines, ref lastPath)));
                    lastPath = path;
                }

                return item;
        }
    }

    /// <summary>The reader's messages end with its own position, which the error states already.</summary>
    private static string Clean(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at > 0 ? message[..at].TrimEnd('.', ' ') + "." : message;
    }

    /// <summary>Byte offsets of line starts, for turning a token's offset into its line.</summary>
    private sealed class LineIndex
    {
        private readonly List<long> _starts = [0];

        public LineIndex(byte[] bytes)
        {
            for (int i = 0; i < bytes.Length; i++)
            {
                if (bytes[i] == '\n')
                {
                    _starts.Add(i + 1);
                }
            }
        }

        public int LineOf(long offset)
        {
            int index = _starts.BinarySearch(offset);
            return (index >= 0 ? index : ~index - 1) + 1;
        }
    }
}

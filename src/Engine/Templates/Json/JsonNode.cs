namespace Vamtquist.Engine.Content;

/// <summary>
/// A parsed JSON value that remembers where it stood in its text and by which path it is reached, so that
/// content errors can name the place. Objects keep their members in written order.
/// </summary>
internal sealed class JsonNode
{
    private JsonNode(JsonKind kind, string path, int line)
    {
        Kind = kind;
        Path = path;
        Line = line;
    }

    public JsonKind Kind { get; }

    /// <summary>The JSON path, such as "$.children[2].components[0].speed".</summary>
    public string Path { get; }

    /// <summary>The 1-based line on which the value begins.</summary>
    public int Line { get; }

    public string Text { get; private init; } = "";

    public double Number { get; private init; }

    /// <summary>The literal digits of a number, so that integers are read without going through a double.</summary>
    public string NumberText { get; private init; } = "";

    public bool Boolean { get; private init; }

    public List<JsonNode> Items { get; } = [];

    public List<KeyValuePair<string, JsonNode>> Members { get; } = [];

    public static JsonNode OfString(string value, string path, int line) =>
        new(JsonKind.String, path, line) { Text = value };

    public static JsonNode OfNumber(double value, string text, string path, int line) =>
        new(JsonKind.Number, path, line) { Number = value, NumberText = text };

    public static JsonNode OfBoolean(bool value, string path, int line) =>
        new(JsonKind.Boolean, path, line) { Boolean = value };

    public static JsonNode OfNull(string path, int line) => new(JsonKind.Null, path, line);

    public static JsonNode OfArray(string path, int line) => new(JsonKind.Array, path, line);

    public static JsonNode OfObject(string path, int line) => new(JsonKind.Object, path, line);

    public JsonNode? this[string key]
    {
        get
        {
            foreach (var member in Members)
            {
                if (member.Key == key)
                {
                    return member.Value;
                }
            }

            return null;
        }
    }

    public string Describe() => Kind switch
    {
        JsonKind.String => "a text",
        JsonKind.Number => "a number",
        JsonKind.Boolean => "true or false",
        JsonKind.Null => "null",
        JsonKind.Array => "a list",
        _ => "an object",
    };
}

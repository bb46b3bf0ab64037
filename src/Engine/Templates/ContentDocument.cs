using Vamtquist.Engine.Content;

namespace Vamtquist.Engine;

/// <summary>
/// The parsed JSON of a content file, ready to be made into a template, scene or data asset. Parsing is the slow
/// part and touches no scene state, so loaders may do it on a loading thread and build on the main thread.
/// </summary>
public sealed class ContentDocument
{
    private ContentDocument(string file, JsonNode root)
    {
        File = file;
        Root = root;
    }

    public string File { get; }

    internal JsonNode Root { get; }

    /// <summary>Parses the text; a syntax error throws <see cref="ContentException"/> with the file and line.</summary>
    public static ContentDocument Parse(string json, string file) => new(file, JsonTreeReader.Parse(json, file));
}

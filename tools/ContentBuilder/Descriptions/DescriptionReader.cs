/*
 * Deserializes a description file into its record with the shared options, and turns a JSON fault
 * into a BuildError whose place comes from JsonPlace and whose text comes from FirstSentence.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Descriptions;

/// <summary>Reads description files strictly: an unknown or mistyped field fails the build with its place.</summary>
internal static class DescriptionReader
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Only JSON faults become a BuildError here; a file that is missing or cannot be opened passes
    /// its own exception on.
    /// </summary>
    public static T Read<T>(string file)
    {
        try
        {
            // A file holding just the word null deserializes to null without an exception, hence
            // the check.
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(file), Options)
                ?? throw new BuildError(file, "", "the description is empty");
        }
        catch (JsonException exception)
        {
            throw new BuildError(file, JsonPlace(exception), FirstSentence(exception.Message));
        }
    }

    /// <summary>"line 3, $.assets[0].as": where System.Text.Json stopped.</summary>
    public static string JsonPlace(JsonException exception)
    {
        string line = exception.LineNumber is { } number ? $"line {number + 1}" : "";
        string path = exception.Path ?? "";
        return line.Length > 0 && path.Length > 0 ? $"{line}, {path}" : line + path;
    }

    private static string FirstSentence(string message)
    {
        // System.Text.Json ends its message with the path and position, which JsonPlace already
        // reports, so that tail is cut off.
        int end = message.IndexOf(" Path:", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message;
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace WexoUpdater;

/// <summary>
/// The updater's typed JSON mapper: public fields map to keys of the same name, a value of the wrong type fails the
/// whole read, unknown keys are ignored, and maps keep the order of the text.
/// </summary>
internal static class UpdaterJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Reads <paramref name="text"/> as a <typeparamref name="T"/>; the text "null" is a failure.</summary>
    public static T FromJson<T>(string text)
        where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null.");

    /// <summary>The compact form of <paramref name="value"/>, members in declared order.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);
}

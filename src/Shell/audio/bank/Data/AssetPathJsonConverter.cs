using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// An engine asset stored as its path and found through the reader's resolver; without a resolver, or for a path
/// that names nothing of the type, the link stays empty (sounds then load their clip by path).
/// </summary>
internal sealed class AssetPathJsonConverter<T>(Func<string, Type, Asset?>? resolve) : JsonConverter<T>
    where T : Asset
{
    public override bool HandleNull => false;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"a {typeof(T).Name} is written as its asset path");
        }

        return resolve?.Invoke(reader.GetString()!, typeof(T)) as T;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}

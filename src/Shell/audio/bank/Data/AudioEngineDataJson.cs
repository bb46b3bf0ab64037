using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vamtquist.AudioEngine;

/// <summary>
/// The stored form of a bank data file: JSON of the public fields (properties are not stored), every object of the
/// three lists and every effect with a "kind" naming its class (switches and states, whose group lists fix their
/// class, need none), enumerations as numbers, curves as { "keys": [[time, value, in, out], ...] }, and
/// clips and mixer groups as asset paths. Comments and trailing commas are allowed.
/// </summary>
internal static class AudioEngineDataJson
{
    private static readonly JsonSerializerOptions _writeOptions = Options(null);

    /// <summary>Reads one file; a fault throws <see cref="JsonException"/> naming the file and the place.</summary>
    public static AudioEngineData Read(string json, string file, Func<string, Type, Asset?>? resolveAsset = null)
    {
        try
        {
            return JsonSerializer.Deserialize<AudioEngineData>(json, Options(resolveAsset))
                ?? throw new JsonException("the file holds null");
        }
        catch (JsonException exception)
        {
            throw new JsonException($"{file}: {exception.Message}", exception);
        }
    }

    /// <summary>The file's text; assets are written as their names.</summary>
    public static string Write(AudioEngineData data) => JsonSerializer.Serialize(data, _writeOptions);

    private static JsonSerializerOptions Options(Func<string, Type, Asset?>? resolveAsset) => new()
    {
        IncludeFields = true,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new CurveJsonConverter(),
            new AssetPathJsonConverter<AudioClip>(resolveAsset),
            new AssetPathJsonConverter<MixerGroup>(resolveAsset),
        },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    // Properties are views over the fields (some clamp on write), so only the fields are the data.
    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is PropertyInfo)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}

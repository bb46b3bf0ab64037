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
    // One set of options for every read, as building the serializer's view of the bank's classes takes a good
    // part of a second; the read in progress on a thread gives the asset paths their resolver.
    private static readonly JsonSerializerOptions _options = ReadOnly(Options());

    [ThreadStatic]
    private static Func<string, Type, Asset?>? t_resolveAsset;

    /// <summary>Reads one file; a fault throws <see cref="JsonException"/> naming the file and the place.</summary>
    public static AudioEngineData Read(string json, string file, Func<string, Type, Asset?>? resolveAsset = null)
    {
        var outer = t_resolveAsset;
        t_resolveAsset = resolveAsset;
        try
        {
            return JsonSerializer.Deserialize<AudioEngineData>(json, _options)
                ?? throw new JsonException("the file holds null");
        }
        catch (JsonException exception)
        {
            throw new JsonException($"{file}: {exception.Message}", exception);
        }
        finally
        {
            t_resolveAsset = outer;
        }
    }

    /// <summary>The file's text; assets are written as their names.</summary>
    public static string Write(AudioEngineData data) => JsonSerializer.Serialize(data, _options);

    /// <summary>
    /// Builds the serializer's view of the bank's classes ahead of the first read, which then only reads; any
    /// thread may call it, and the first read waits for it if it has not finished.
    /// </summary>
    public static void Prepare() => _options.GetTypeInfo(typeof(AudioEngineData));

    private static Asset? ResolveAsset(string path, Type type) => t_resolveAsset?.Invoke(path, type);

    // Only options that can no longer change keep what they have built.
    private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly();
        return options;
    }

    private static JsonSerializerOptions Options() => new()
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
            new AssetPathJsonConverter<AudioClip>(ResolveAsset),
            new AssetPathJsonConverter<MixerGroup>(ResolveAsset),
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

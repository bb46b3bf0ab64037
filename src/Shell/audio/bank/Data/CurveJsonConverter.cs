/*
 * Converts a curve to and from JSON for the serializer, which calls Read with the reader on the
 * value's first token. Read adds one key for each inner array, and ReadKey consumes that array
 * through its closing bracket. Anything of another shape throws JsonException, which
 * AudioEngineDataJson.Read rethrows with the file's name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>A curve as { "keys": [[time, value, in tangent, out tangent], ...] }; missing tangents are flat.</summary>
internal sealed class CurveJsonConverter : JsonConverter<Curve>
{
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var curve = new Curve();
        // An object without "keys" returns the curve as constructed, and a repeated "keys" adds to
        // the same curve.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.GetString() != "keys")
            {
                throw new JsonException($"a curve has no field \"{reader.GetString()}\"");
            }

            reader.Read();
            Expect(ref reader, JsonTokenType.StartArray);
            while (reader.Read() && reader.TokenType == JsonTokenType.StartArray)
            {
                curve.AddKey(ReadKey(ref reader));
            }
        }

        return curve;
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        foreach (var key in value.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Time);
            writer.WriteNumberValue(key.Value);
            writer.WriteNumberValue(key.InTangent);
            writer.WriteNumberValue(key.OutTangent);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static CurveKey ReadKey(ref Utf8JsonReader reader)
    {
        // A two-number key such as [0.5, 1] leaves slots 2 and 3 unwritten, so flat tangents rely
        // on the buffer starting at zero.
        Span<float> numbers = stackalloc float[4];
        int count = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.Number)
        {
            // Checked before storing, so a fifth number gives a JSON error and not an index error.
            if (count == numbers.Length)
            {
                throw new JsonException("a curve key has at most four numbers");
            }

            numbers[count++] = reader.GetSingle();
        }

        // The loop stops at the first token that is not a number; only a closing bracket there
        // means the key was read whole.
        if (count < 2 || reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("a curve key is [time, value] with optional in and out tangents");
        }

        return new CurveKey(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (reader.TokenType != type)
        {
            throw new JsonException($"expected {type} in a curve, not {reader.TokenType}");
        }
    }
}

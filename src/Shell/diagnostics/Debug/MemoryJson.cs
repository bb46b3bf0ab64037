/*
 * Turns the memory dumps that DebugModule collects into JSON text, writing UTF-8 into a memory
 * stream and decoding it at the end. One Write overload wraps a list of kinds in an outer object,
 * the other makes a single kind the root; both go through WriteKind, so a kind has the same shape
 * in either dump. Totals and order are taken as they stand, so summing and sorting must be done
 * before the call.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vamtquist;

/// <summary>Writes memory dumps as JSON with the fields in their declared order.</summary>
internal static class MemoryJson
{
    // Object names are often Chinese; the dump is read by people, so they stay unescaped.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(MemoryData data)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block has to end, which flushes it, before
        // the stream is read below; reading earlier would give missing or cut-off text.
        using (var writer = new Utf8JsonWriter(stream, Options))
        {
            writer.WriteStartObject();
            writer.WriteNumber("totalSize", data.totalSize);
            writer.WriteStartArray("typeDatas");
            foreach (MemoryTypeData kind in data.typeDatas)
            {
                WriteKind(writer, kind);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static string Write(MemoryTypeData kind)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Options))
        {
            WriteKind(writer, kind);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteKind(Utf8JsonWriter writer, MemoryTypeData kind)
    {
        writer.WriteStartObject();
        writer.WriteString("objType", kind.objType);
        writer.WriteNumber("totalSize", kind.totalSize);
        writer.WriteStartArray("units");
        foreach (MemoryUnit unit in kind.units)
        {
            writer.WriteStartObject();
            writer.WriteString("objName", unit.objName);
            writer.WriteNumber("size", unit.size);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}

using System.Globalization;
using System.Text.Json;

namespace Vamtquist.Engine;

/// <summary>
/// Typed key-value pairs kept in one small JSON file; a key holds one value of one type, and a read of another
/// type gives the default. Thread-safe. The file is written only by <see cref="Save"/>, and atomically. A damaged
/// file keeps every entry that can be read, and is copied aside before a save replaces it.
/// </summary>
internal sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private bool _dirty;

    // True while a damaged file that holds something has not been copied aside: a save may not replace it yet.
    private bool _damaged;
    private string? _setAside;

    public PreferenceStore(string path)
    {
        Path = path;
        Load();
    }

    public string Path { get; }

    public int GetInt(string key, int fallback) => Get(key, fallback);

    public float GetFloat(string key, float fallback) => Get(key, fallback);

    public string GetString(string key, string fallback) => Get(key, fallback);

    /// <summary>Sets the value; the same value of the same type again leaves nothing for a save to write.</summary>
    public void Set(string key, object value)
    {
        lock (_lock)
        {
            if (_values.TryGetValue(key, out object? old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
            _dirty = true;
        }
    }

    public bool Has(string key)
    {
        lock (_lock)
        {
            return _values.ContainsKey(key);
        }
    }

    public void Delete(string key)
    {
        lock (_lock)
        {
            _dirty |= _values.Remove(key);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes the file when something changed since it was read or last saved. A write that fails leaves the old
    /// file, logs an error and gives false; the values stay, so the next save tries again.
    /// </summary>
    public bool Save()
    {
        lock (_lock)
        {
            if (!_dirty)
            {
                return true;
            }

            if (_damaged && !SetAside())
            {
                EngineLog.Error($"Preferences were not saved, so that the damaged {Path} is not lost");
                return false;
            }

            try
            {
                AtomicFile.Write(Path, WriteJson);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                                                  or ArgumentException or InvalidOperationException)
            {
                EngineLog.Error($"Preferences could not be saved to {Path}: {exception.Message}");
                return false;
            }

            _dirty = false;
            return true;
        }
    }

    private T Get<T>(string key, T fallback)
    {
        lock (_lock)
        {
            return _values.TryGetValue(key, out object? value) && value is T typed ? typed : fallback;
        }
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case int number:
                    writer.WriteNumber("int", number);
                    break;
                case float number when float.IsFinite(number):
                    writer.WriteNumber("float", number);
                    break;
                case float number:
                    // JSON has no NaN or infinity; the reader takes the text back.
                    writer.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("string", (string)value);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }

            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preferences in {Path} could not be read, so the defaults hold: {exception.Message}");
            return;
        }

        string? fault = ReadEntries(bytes);
        if (fault is null)
        {
            return;
        }

        // The damaged file is copied aside before any save replaces it, so that nothing in it is lost for good.
        _damaged = bytes.Length > 0;
        string kept = _values.Count == 0 ? "the defaults hold" : $"{_values.Count} readable entries are kept";
        string copy = _damaged && SetAside() ? $"; the file was copied to {_setAside}" : "";
        EngineLog.Warning($"Preferences in {Path} could not all be read, so {kept}{copy}: {fault}");
    }

    /// <summary>
    /// Reads entry by entry, keeping every one that reads well: a bad entry is skipped, and a cut or garbled text
    /// ends the reading with what came before it. Gives the first fault, or null when the whole file was read.
    /// </summary>
    private string? ReadEntries(byte[] bytes)
    {
        string? fault = null;
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return bytes.Length == 0 ? "the file is empty" : "the file does not hold an object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                using var value = JsonDocument.ParseValue(ref reader);
                try
                {
                    _values[key] = ReadValue(value.RootElement);
                }
                catch (Exception exception) when (exception is InvalidOperationException or FormatException
                                                      or OverflowException)
                {
                    fault ??= $"entry \"{key}\": {exception.Message}";
                }
            }

            // Anything but blanks after the object throws here.
            return reader.Read() ? fault ?? "text follows the object" : fault;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>Copies the damaged file beside itself under a name of its own; false when that cannot be done.</summary>
    private bool SetAside()
    {
        try
        {
            string stem = $"{Path}.unreadable-{Clock.UtcNow:yyyyMMdd-HHmmss}";
            string copy = stem;
            for (int n = 2; File.Exists(copy); n++)
            {
                copy = $"{stem}-{n}";
            }

            File.Copy(Path, copy, overwrite: false);
            _setAside = copy;
            _damaged = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The damaged preferences in {Path} could not be copied aside: {exception.Message}");
            return false;
        }
    }

    private static object ReadValue(JsonElement element)
    {
        var property = element.EnumerateObject().Single();
        return property.Name switch
        {
            "int" => property.Value.GetInt32(),
            "float" when property.Value.ValueKind == JsonValueKind.String =>
                float.Parse(property.Value.GetString()!, CultureInfo.InvariantCulture),
            "float" => property.Value.GetSingle(),
            "string" => property.Value.GetString() ?? throw new FormatException("A string value is null."),
            _ => throw new FormatException($"Unknown value type \"{property.Name}\"."),
        };
    }
}

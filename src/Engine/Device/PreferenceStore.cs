using System.Globalization;
using System.Text.Json;

namespace Vamtquist.Engine;

/// <summary>
/// Typed key-value pairs kept in one small JSON file; a key holds one value of one type, and a read of another
/// type gives the default. Thread-safe. The file is written only by <see cref="Save"/>, and atomically.
/// </summary>
internal sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private bool _dirty;

    public PreferenceStore(string path)
    {
        Path = path;
        Load();
    }

    public string Path { get; }

    public int GetInt(string key, int fallback) => Get(key, fallback);

    public float GetFloat(string key, float fallback) => Get(key, fallback);

    public string GetString(string key, string fallback) => Get(key, fallback);

    public void Set(string key, object value)
    {
        lock (_lock)
        {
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
        if (!File.Exists(Path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                _values[entry.Name] = ReadValue(entry.Value);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException
                                              or FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            EngineLog.Warning($"Preferences in {Path} could not be read, so the defaults hold: {exception.Message}");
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

namespace tarselsdk;

/// <summary>
/// A reporting record: a typed view over one ordered dictionary that travels through the pipeline and is written
/// to the wire as a JSON object. Writing an existing key keeps its place and takes the new value.
/// </summary>
public class BaseInfo
{
    /// <summary>The batch head's keys, which a caller may not override through <see cref="Ext"/>.</summary>
    public static readonly string[] retainKeys =
    [
        "datasource", "msgVersion", "programLanguage", "tarselSDKVersion", "appId", "appVersion", "channel",
        "deviceId", "os", "platform",
    ];

    private const string RetainedMessage =
        "appId,appVersion,channel,deviceId,datasource,msgVersion,programLanguage,tarselSDKVersion,os,platform Are Retain Keys";

    protected readonly OrderedDictionary<string, object?> attributes = new(StringComparer.Ordinal);

    public OrderedDictionary<string, object?> Attributes => attributes;

    /// <summary>Extra fields as a nested object under "ext"; the caller's dictionary itself is stored.</summary>
    public IDictionary<string, object> Ext
    {
        get => (IDictionary<string, object>)attributes["ext"]!;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (string key in value.Keys)
            {
                if (Array.IndexOf(retainKeys, key) >= 0)
                {
                    throw new ArgumentException(RetainedMessage);
                }
            }

            attributes["ext"] = value;
        }
    }

    public void SetAttribute(string key, object? value) => attributes[key] = value;

    public object? GetAttribute(string key) => attributes.TryGetValue(key, out object? value) ? value : null;

    public void AddAttributes(IEnumerable<KeyValuePair<string, object>>? pairs)
    {
        if (pairs is null)
        {
            return;
        }

        foreach (var (key, value) in pairs)
        {
            attributes[key] = value;
        }
    }

    /// <summary>Copies every pair of another dictionary of messages, in its order.</summary>
    internal void AddAttributes(OrderedDictionary<string, object?> pairs)
    {
        foreach (var (key, value) in pairs)
        {
            attributes[key] = value;
        }
    }

    protected string? GetText(string key) => (string?)attributes[key];

    protected int GetInt(string key) => (int)attributes[key]!;

    protected double GetDouble(string key) => (double)attributes[key]!;
}

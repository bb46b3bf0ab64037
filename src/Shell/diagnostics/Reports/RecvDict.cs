using System.Text.Json.Serialization;

namespace Vamtquist;

/// <summary>The service's settings for this device, inside the init answer.</summary>
public sealed class RecvDict
{
    /// <summary>Seconds between perf reports; values below 5 are ignored.</summary>
    [JsonPropertyName("time")]
    public int Time { get; set; }

    [JsonPropertyName("count")]
    public int Count { get; set; }

    public bool Upload_Enable { get; set; }
}

/*
 * Holds the base report's values as typed properties beside the inherited head; FillHead sets only
 * head fields, so the code that makes a copy must set these itself.
 */
namespace Vamtquist;

/// <summary>A structured copy of the base report's fields.</summary>
public sealed class BaseInfo : IBInfo
{
    public string accountId { get; set; } = "";

    public int din { get; set; }

    public int cdin { get; set; }

    public string pcn { get; set; } = "";

    public string lang { get; set; } = "";

    public long cst { get; set; }

    public string dcc { get; set; } = "";

    public string dcg { get; set; } = "";

    /// <summary>
    /// The base report text gives this in seconds, from a time in milliseconds.
    /// </summary>
    public float egtime { get; set; }

    public string userId { get; set; } = "";

    public string userName { get; set; } = "";

    /// <summary>
    /// Text, not a bool: the base report writes "1" for a foreign configuration and "0" otherwise.
    /// </summary>
    public string Oversea { get; set; } = "0";

    public int ram { get; set; }

    public int ssd { get; set; }

    public int cpuspeed { get; set; }

    public uint memspeed { get; set; }

    public string sdkv { get; set; } = "";
}

/*
 * Holds the perf report's values as typed properties on top of the inherited head; it computes
 * nothing, so a copy shows only what its creator assigned.
 */
namespace Vamtquist;

/// <summary>A structured copy of the perf report's fields.</summary>
public sealed class PerfInfo : IBInfo
{
    public string accountId { get; set; } = "";

    public int din { get; set; }

    public int cdin { get; set; }

    public string sif { get; set; } = "";

    public string sifid { get; set; } = "";

    public string batteryStatus { get; set; } = "";

    public string rname { get; set; } = "";

    public float fps { get; set; }

    public float avefps { get; set; }

    public int targetfps { get; set; }

    public string background { get; set; } = "0";

    public string focus { get; set; } = "1";

    /// <summary>
    /// In the report text this is a percentage, such as 85 for a level of 0.85, or -1 when the
    /// level is negative.
    /// </summary>
    public float bat { get; set; }

    public float rptime { get; set; }

    public string greln { get; set; } = "";

    public string sreln { get; set; } = "";

    /// <summary>
    /// The report text names this figure "psm" and the next one "vsm", so the keys differ from
    /// these property names.
    /// </summary>
    public long pss { get; set; }

    public int vss { get; set; }

    public double temp { get; set; }
}

/*
 * Holds the scene report's values as typed properties on top of the inherited head and has no
 * logic of its own. FillHead does not touch them, so numbers that nobody sets stay 0 and texts
 * stay empty.
 */
namespace Vamtquist;

/// <summary>A structured copy of the scene report's fields.</summary>
public sealed class SceneInfo : IBInfo
{
    public string accountId { get; set; } = "";

    public int din { get; set; }

    public int cdin { get; set; }

    /// <summary>
    /// AddsceneIdentifier writes the scene's name under this key and its id under "sifid".
    /// </summary>
    public string sif { get; set; } = "";

    public string sifid { get; set; } = "";

    public string batteryStatus { get; set; } = "";

    public string rname { get; set; } = "";

    public long sst { get; set; }

    public float sut { get; set; }

    public int scc { get; set; }

    public int sfc { get; set; }

    public float slt { get; set; }

    public int fsc { get; set; }

    public int lfc { get; set; }

    public int jfc { get; set; }

    public int bjc { get; set; }

    public int dfc { get; set; }

    public float smt { get; set; }

    public string greln { get; set; } = "";

    public string sreln { get; set; } = "";

    public string scenefps { get; set; } = "";
}

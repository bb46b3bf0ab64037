namespace WexoUpdater;

/// <summary>The network kinds the download manager compares against.</summary>
public enum NetWorkType
{
    NETWORKTYPE_INVALID = 0,
    NETWORKTYPE_2G = 1,
    NETWORKTYPE_3G = 2,
    NETWORKTYPE_WIFI = 3,
}

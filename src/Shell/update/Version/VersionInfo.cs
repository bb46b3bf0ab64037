namespace WexoUpdater;

/// <summary>
/// One main version's entry of the remote version table: its patch version, block, new package and throttling.
/// </summary>
public sealed class VersionInfo
{
    /// <summary>Whether a new application package is offered.</summary>
    public enum NewUpdateType
    {
        None = 0,
        Optional = 1,
        Forced = 2,
    }

    /// <summary>Major, minor and patch joined by ".".</summary>
    public string MainVersion = "";

    /// <summary>The patch version: the content-server folder of its patch list.</summary>
    public int UdpateVersion;

    /// <summary>The running build is this main version's store-review build.</summary>
    public bool IsShenhe;

    public bool WaitingDlc;

    /// <summary>When not empty, the main version is blocked and this is shown as it stands.</summary>
    public string? BlockMsg;

    public int NewUpdate;

    public string? UpdateMsg;

    public Dictionary<string, int[]>? DownloadConfig;

    public Dictionary<string, string>? NewPackageUrl;

    public string? PackageUrl;

    public string? TermsMd5;

    public string? InternalResMd5;

    public void Reset() => UdpateVersion = 0;

    public override string ToString() => $"Version: {MainVersion}-{UdpateVersion}";

    /// <summary>
    /// The main version packed as (major &lt;&lt; 28) + (minor &lt;&lt; 22) + (patch &lt;&lt; 16) in 32-bit arithmetic, so
    /// parts too large for their bits wrap. Fails with a <see cref="FormatException"/> when there are fewer than three
    /// parts or one is not an unsigned number.
    /// </summary>
    public uint MainVersion2Uint()
    {
        if (!TryPack(MainVersion, out uint packed))
        {
            throw new FormatException($"Main version \"{MainVersion}\" is not major.minor.patch.");
        }

        return packed;
    }

    public bool MainVersionGreaterThan(VersionInfo rhs) => MainVersion2Uint() > rhs.MainVersion2Uint();

    public int[]? GetDownloadConfig(string key) =>
        DownloadConfig is not null && DownloadConfig.TryGetValue(key, out int[]? config) ? config : null;

    public string? GetBlockMsg() => BlockMsg;

    public string? GetUpdateMsg() => UpdateMsg;

    public int GetNewUdpateType() => NewUpdate;

    /// <summary>
    /// The package URL for every identifier when one is set; when it is set and empty, the URL of the running
    /// application's identifier, or empty; null when the entry had no package URL at all.
    /// </summary>
    public string? GetUpdateUrlByIdentifier()
    {
        if (PackageUrl != "")
        {
            return PackageUrl;
        }

        return NewPackageUrl is not null && NewPackageUrl.TryGetValue(Application.Identifier, out string? url) ? url : "";
    }

    internal static bool TryPack(string mainVersion, out uint packed)
    {
        packed = 0;
        string[] parts = mainVersion.Split('.');
        if (parts.Length < 3)
        {
            return false;
        }

        uint sum = 0;
        for (int i = 0; i < 3; i++)
        {
            if (!uint.TryParse(parts[i], System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out uint part))
            {
                return false;
            }

            sum = unchecked(sum + (part << (28 - (6 * i))));
        }

        packed = sum;
        return true;
    }
}

using System.Globalization;

namespace Vamtquist;

/// <summary>
/// The application version parsed from the configured text: four numbers, then the build type, the branch and a
/// description. Order and equality look at the four numbers only.
/// </summary>
[Scripting.LuaExport]
public sealed partial class AppVersion : IComparable
{
    private static AppVersion? s_version;

    public AppVersion(string versionStr)
    {
        ArgumentNullException.ThrowIfNull(versionStr);
        if (versionStr.Length == 0)
        {
            return;
        }

        string[] parts = versionStr.Split('.');
        Major = Part(parts, 0);
        Minor = Part(parts, 1);
        Patch = Part(parts, 2);
        Build = Part(parts, 3);
        if (parts.Length >= 5)
        {
            VersionType = parts[4];
        }

        if (parts.Length >= 6)
        {
            SvnBranch = parts[5];
        }

        if (parts.Length >= 7)
        {
            VersionDesc = string.Join('.', parts, 5, parts.Length - 5);
        }
    }

    /// <summary>The process's version, built from <see cref="GameEnv.AppVersionStr"/> at its first use.</summary>
    public static AppVersion _Version => s_version ??= new AppVersion(GameEnv.AppVersionStr);

    public uint Major { get; set; }

    public uint Minor { get; set; }

    public uint Patch { get; set; }

    public uint Build { get; set; }

    public string? VersionType { get; set; }

    public string? SvnBranch { get; set; }

    public string? VersionDesc { get; set; }

    /// <summary>The build type as a member; an unknown or missing type reads as <see cref="AppVersionType.Alpha"/>.</summary>
    public AppVersionType VersionTypeEnum
    {
        get
        {
            string text = VersionType ?? "";
            string name = text.Length == 0 ? "" : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
            return Enum.TryParse(name, false, out AppVersionType type) && Enum.IsDefined(type) ? type : AppVersionType.Alpha;
        }

        set => VersionType = value.ToString().ToLowerInvariant();
    }

    /// <summary>(major &lt;&lt; 28) + (minor &lt;&lt; 22) + (patch &lt;&lt; 16) + build, unmasked: wide fields spill over.</summary>
    public static uint ToInt(uint major, uint minor, uint patch, uint build) =>
        unchecked((major << 28) + (minor << 22) + (patch << 16) + build);

    public uint ToUint() => ToInt(Major, Minor, Patch, Build);

    public AppVersion Clone() => (AppVersion)MemberwiseClone();

    /// <summary>A version with fewer than six parts shows "" for its missing type and branch.</summary>
    public override string ToString()
    {
        string text = Invariant($"{Major}.{Minor}.{Patch}.{Build}.")
            + (VersionType ?? "").ToLowerInvariant() + "." + (SvnBranch ?? "").ToLowerInvariant();
        return string.IsNullOrEmpty(VersionDesc) ? text : text + "." + VersionDesc;
    }

    public string ToVersion2() => Invariant($"{Major}.{Minor}");

    public string ToVersion3() => Invariant($"{Major}.{Minor}.{Patch}");

    public string ToVersion4() => Invariant($"{Major}.{Minor}.{Patch}.{Build}");

    /// <summary>The local main version of the patch updater: the same text as <see cref="ToVersion3"/>.</summary>
    public string ToVersion4Update() => ToVersion3();

    public List<uint> GetVersionNumbers(int limit) => limit switch
    {
        <= 1 => [Major],
        2 => [Major, Minor],
        3 => [Major, Minor, Patch],
        _ => [Major, Minor, Patch, Build],
    };

    private static uint Part(string[] parts, int index) =>
        index < parts.Length && uint.TryParse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture, out uint value)
            ? value
            : 0;

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

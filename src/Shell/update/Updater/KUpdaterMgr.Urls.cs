using System.Globalization;
using Vamtquist;

namespace WexoUpdater;

/// <summary>The address templates of the version table and content servers, and the clean-up of old logs.</summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>{0} platform, {1} version type, {2} branch; an empty template stays empty.</summary>
    public static string SerializeVersionUrl(string template) => Fill(template, withMainVersion: false);

    /// <summary>As <see cref="SerializeVersionUrl"/>, and {3} the main version.</summary>
    public static string SerializeCdnUrl(string template) => Fill(template, withMainVersion: true);

    private static string Fill(string template, bool withMainVersion)
    {
        if (string.IsNullOrEmpty(template))
        {
            return template;
        }

        AppVersion version = AppVersion._Version;
        object[] values = withMainVersion
            ? [PlatformName(), version.VersionType ?? "", version.SvnBranch ?? "", version.ToVersion4Update()]
            : [PlatformName(), version.VersionType ?? "", version.SvnBranch ?? ""];
        return string.Format(CultureInfo.InvariantCulture, template, values);
    }

    private static string PlatformName() => (int)GameEnv.Platform switch
    {
        2 => "windows",
        8 => "ios",
        _ => "android",
    };

    /// <summary>
    /// Deletes the "*.log" files directly in the persistent folder whose last write is keepDays or more ago; all
    /// of them for 0, none for a negative count. A failure ends the clean-up quietly.
    /// </summary>
    public void CleanUpOldFiles(int keepDays)
    {
        if (keepDays < 0)
        {
            return;
        }

        try
        {
            DateTime now = Clock.Now;
            foreach (string file in Directory.GetFiles(GameEnv.GetPersistent(), "*.log", SearchOption.TopDirectoryOnly))
            {
                if (keepDays == 0 || (now - File.GetLastWriteTime(file)).TotalDays >= keepDays)
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
    }
}

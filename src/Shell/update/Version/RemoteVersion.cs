using System.Collections;
using System.Globalization;
using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// Fetches the remote version table from its main URL, or else its backup URL, and holds one
/// <see cref="VersionInfo"/> per main version in the table's order.
/// </summary>
public sealed partial class RemoteVersion
{
    /// <summary>Seconds one fetch may take.</summary>
    public const int _MIN_TIME_OUT = 30;

    public readonly Dictionary<string, VersionInfo> remoteVersionInfo = [];

    private readonly string _mainUrl;

    private readonly string _backupUrl;

    public RemoteVersion(string versionUrl, string versionBackupUrl)
    {
        _mainUrl = versionUrl;
        _backupUrl = versionBackupUrl;
    }

    /// <summary>The last fetch was received and parsed.</summary>
    public bool isDone { get; private set; }

    /// <summary>
    /// Tries the main URL, then the backup URL, with one timestamp; when both fail, shows the box that only quits
    /// and never ends before its button is pressed.
    /// </summary>
    public IEnumerator GetRemoteVersion()
    {
        KUpdaterMgr.WriteLog("msg", "-------------------- GetRemoteVersion --------------------");
        if (Device.Reachability == NetworkKind.None)
        {
            KUpdaterMgr.WriteLog("error", "[Updater] No network");
        }

        string ts = TimeHelper.GetTimeStampSeconds().ToString(CultureInfo.InvariantCulture);
        yield return TryGetVersionInfo(_mainUrl + "?v=" + ts);
        if (!isDone)
        {
            yield return TryGetVersionInfo(_backupUrl + "?v=" + ts);
        }

        if (isDone)
        {
            yield break;
        }

        KUpdaterMgr.WriteLog("error", "[Updater] GetRemoteVersion Failed!");
        bool pressed = false;
        UpdaterUi.ShowBox(UpdaterUi.Localize("UnableConnectServer"), UpdaterUi.Localize("QuitGame"), () =>
        {
            KUpdaterMgr.Instance.Quit();
            pressed = true;
        });
        while (!pressed)
        {
            yield return null;
        }
    }

    public IEnumerator TryGetVersionInfo(string url)
    {
        KUpdaterMgr.WriteLog("msg", "[Updater] TryGetVersionInfo:" + url);
        isDone = false;
        var request = NetRequest.Get(url);
        request.TimeoutSeconds = _MIN_TIME_OUT;
        request.Send();
        yield return request;
        if (request.Result != NetRequestResult.Success)
        {
            KUpdaterMgr.WriteLog("error", $"[Updater] VennumWebRequest error:{request.Error} {url}");
            request.Dispose();
            yield break;
        }

        string text = request.Text;
        request.Dispose();
        isDone = ParseRemoteVersion(text);
    }

    /// <summary>Adds every entry of the text, replacing entries of the same main version; all or nothing.</summary>
    public bool ParseRemoteVersion(string szContent)
    {
        Dictionary<string, JsonVersionInfo> table;
        try
        {
            table = UpdaterJson.FromJson<Dictionary<string, JsonVersionInfo>>(szContent);
            if (table.ContainsValue(null!))
            {
                throw new System.Text.Json.JsonException("An entry holds null.");
            }
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or NotSupportedException)
        {
            KUpdaterMgr.WriteLog("error", $"RemoteVersionParse error, content = {LogExcerpt.Of(szContent)}, error = {error.Message}");
            return false;
        }

        string build = UpdaterUi.BuildNumber.ToString(CultureInfo.InvariantCulture);
        foreach ((string mainVersion, JsonVersionInfo json) in table)
        {
            remoteVersionInfo[mainVersion] = ToVersionInfo(mainVersion, json, build);
        }

        return true;
    }

    /// <summary>
    /// The package URL of the entry with the highest main version, the earlier one on a tie; an entry whose name
    /// cannot be packed is skipped.
    /// </summary>
    public string? GetPackageUrl()
    {
        uint best = 0;
        string? url = "";
        foreach (VersionInfo entry in remoteVersionInfo.Values)
        {
            if (VersionInfo.TryPack(entry.MainVersion, out uint packed) && packed > best)
            {
                best = packed;
                url = entry.GetUpdateUrlByIdentifier();
            }
        }

        return url;
    }

    private static VersionInfo ToVersionInfo(string mainVersion, JsonVersionInfo json, string build)
    {
        var info = new VersionInfo
        {
            MainVersion = mainVersion,
            UdpateVersion = json.updateVersion,
            IsShenhe = json.zuf == UpdaterUi.BuildNumber,
            WaitingDlc = json.waitingDlc == 1,
            BlockMsg = json.blockMsg,
            NewPackageUrl = json.newPackageUrl,
            PackageUrl = json.packageUrl,
            NewUpdate = json.newUpdate,
            UpdateMsg = json.updateMsg,
            DownloadConfig = json.downloadConfig,
        };
        if (json.buildNum2Version is not null && json.buildNum2Version.TryGetValue(build, out int version))
        {
            info.UdpateVersion = version;
        }

        return info;
    }
}

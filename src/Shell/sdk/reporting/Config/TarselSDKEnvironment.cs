namespace tarselsdk;

/// <summary>
/// Where the SDK keeps its files and what platform it reports; reads or makes the persistent device id once.
/// Its own attributes are appended to every batch head.
/// </summary>
public sealed class TarselSDKEnvironment : BaseInfo
{
    public const string deviceFile = "deviceid.txt";
    public const string sdkDirName = "tarselsdk-cs";

    public TarselSDKEnvironment(string workDir, string os)
    {
        WorkDir = workDir;
        OS = os;
        sdkDir = workDir + "/" + sdkDirName;
        DeviceId = GetDeviceId();
    }

    public string sdkDir { get; }

    public string WorkDir { get; }

    /// <summary>The platform name, sent as "os" and "platform".</summary>
    public string OS { get; }

    public string? DeviceId { get; set; }

    public string? GetQDeviceId() => DeviceId;

    public string GetSimpleUUID() => "";

    /// <summary>
    /// The id kept in the SDK folder, read whole (not trimmed); a new GUID is written there on first use. "" without
    /// a work folder, null when the file cannot be made.
    /// </summary>
    public string? GetDeviceId()
    {
        if (string.IsNullOrEmpty(WorkDir))
        {
            Log.Error("WorkDir is not setting!!!");
            return "";
        }

        string path = Path.Combine(sdkDir, deviceFile);
        try
        {
            if (File.Exists(path))
            {
                return File.ReadAllText(path, System.Text.Encoding.UTF8);
            }

            Directory.CreateDirectory(sdkDir);
            string id = Guid.NewGuid().ToString("D");
            using (var stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(id));
                stream.Flush();
            }

            return id;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("TarselSDKEnvironment.ReadDeviceId()", exception);
            return null;
        }
    }
}

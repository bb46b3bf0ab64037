namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    private const string MemoryHelperName = "com.qorv.vamtquist.MemoryHelper";
    private const string AndroidHelperName = "com.qorv.vamtquist.AndroidHelper";

    /// <summary>The process's proportional memory, in MB.</summary>
    private JavaClassDefinition MemoryHelperClass() => new JavaClassDefinition(MemoryHelperName)
        .Static("GetMemory", "(Landroid/app/Activity;)F",
            Logged(MemoryHelperName, "GetMemory", (_, _) => Device.ProcessProportionalBytes / (1024f * 1024f)));

    /// <summary>Reads of the installed folder by relative path, and the free space of the application's storage.</summary>
    private JavaClassDefinition AndroidHelperClass() => new JavaClassDefinition(AndroidHelperName)
        .Static("getAssetBytes", "(Ljava/lang/String;)[B",
            Logged(AndroidHelperName, "getAssetBytes", (_, args) => ReadAsset((string?)args[0])))
        .Static("getAssetString", "(Ljava/lang/String;)Ljava/lang/String;",
            Logged(AndroidHelperName, "getAssetString", (_, args) =>
                ReadAsset((string?)args[0]) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null))
        .Static("GetFreeDiskSpace", "()J",
            Logged(AndroidHelperName, "GetFreeDiskSpace", (_, _) => FreeDiskSpaceMB()));

    /// <summary>
    /// The bytes of a file below the installed folder; null when there is none, and for a path that is absolute
    /// or climbs out, as a package's asset folder has nothing there either.
    /// </summary>
    internal static byte[]? ReadAsset(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath))
        {
            return null;
        }

        string root = Path.GetFullPath(Application.InstalledFolder) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root, StringComparison.Ordinal) || !File.Exists(full))
        {
            return null;
        }

        return File.ReadAllBytes(full);
    }

    private static long FreeDiskSpaceMB() =>
        new DriveInfo(Path.GetFullPath(Application.PersistentFolder)).AvailableFreeSpace / (1024 * 1024);
}

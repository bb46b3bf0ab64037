using System.Text;

namespace Vamtquist;

// Text and byte reads of data files, from the core's pack or from plain files.
public sealed partial class ResourceModule
{
    private static string? _FileText;
    private static readonly CppApi.OnLoadFileCallback s_onLoadUtf8File = OnLoadUtf8File;

    /// <summary>The core's text callback: keeps the text for the read under way.</summary>
    internal static void OnLoadUtf8File(string szText) => _FileText = szText;

    /// <summary>A text file of the core's pack, or without packs the persistent copy or else the installed one.</summary>
    public static string? LoadText(string szPath, Encoding? encoding = null)
    {
        if (!GameEnv.IsUsePack || !CppApi.IsBound)
        {
            byte[]? loose = LoadTextSync(szPath);
            if (loose is null)
            {
                LogHelper.ERROR(Context, "LoadText outside Pack Failed! {0}", szPath);
                return null;
            }

            return (encoding ?? Encoding.UTF8).GetString(loose);
        }

        if (encoding is null && CppApi.ReadResFileText(szPath, s_onLoadUtf8File))
        {
            string text = _FileText ?? "";
            _FileText = null;
            return text;
        }

        byte[]? bytes = ReadFromPack(szPath, "LoadText from Pack Skip, file not found !!! {0}", out bool found);
        if (bytes is null)
        {
            return found ? "" : null;
        }

        return (encoding ?? Encoding.UTF8).GetString(bytes);
    }

    public static byte[]? LoadByte(string szPath, Encoding? encoding = null)
    {
        if (!GameEnv.IsUsePack || !CppApi.IsBound)
        {
            return LoadTextSync(szPath);
        }

        return ReadFromPack(szPath, "LoadText from Pack Skip, file not found !!!  {0}", out _);
    }

    /// <summary>A whole file of the core's pack; null when it is not there (found false) or cannot be read.</summary>
    private static byte[]? ReadFromPack(string szPath, string notFoundFormat, out bool found)
    {
        int size = CppApi.GetResFileSize(szPath);
        found = size > 0;
        if (!found)
        {
            LogHelper.ERROR(Context, notFoundFormat, szPath);
            return null;
        }

        var buffer = new byte[size];
        if (!CppApi.ReadResFile(szPath, buffer, size))
        {
            LogHelper.ERROR(Context, "LoadText from Pack failed !!! {0}", szPath);
            return null;
        }

        return buffer;
    }

    /// <summary>The persistent copy read whole, else the installed file; null for an empty path or none.</summary>
    internal static byte[]? LoadTextSync(string url)
    {
        switch (ResourceDef.GetResourceFullPath(url, false, out string? fullPath))
        {
            case 2:
                return File.ReadAllBytes(fullPath!);
            case 1:
                return LoadBytesFromStreamingAssets(url);
            default:
                LogHelper.ERROR(Context, "LoadTextSync Error Path: {0}", url);
                return null;
        }
    }

    /// <summary>An installed file, through the game's Java helper when there is one, else from the folder.</summary>
    public static byte[]? LoadBytesFromStreamingAssets(string path)
    {
        if (!JavaClass.Find("com.qorv.vamtquist.AndroidHelper").IsEmpty)
        {
            return ResourceAndroidPlugin.GetAssetBytes(path);
        }

        string root = Path.GetFullPath(ResourceDef.ProductPathWithoutFileProtocol);
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    public static bool IsStreamingAssetsExists(string path) => true;
}

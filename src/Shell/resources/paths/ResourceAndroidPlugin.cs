namespace Vamtquist;

/// <summary>Reads installed files through the game's Java helper, since the package's folder is no directory.</summary>
public static class ResourceAndroidPlugin
{
    private static JavaClass? _helper;

    private static JavaClass Helper => _helper ??= JavaClass.Find("com.qorv.vamtquist.AndroidHelper");

    public static byte[]? GetAssetBytes(string path) => Helper.InvokeStatic<byte[]?>("getAssetBytes", path);

    public static string? GetAssetString(string path) => Helper.InvokeStatic<string?>("getAssetString", path);

    public static bool IsAssetExists(string path) => true;
}

using System.Collections;
using System.Globalization;

namespace Vamtquist;

// Screenshots: taken after a frame is drawn, saved as PNG into the gallery's album.
public sealed partial class SceneCameraController
{
    public static void StartCapture() => _Instance?.StartRoutine(_Instance.Capture());

    public static Texture? GetRenderTexture2D() => _TakePhotoTexture2D;

    private IEnumerator Capture()
    {
        yield return Yielders.EndOfFrame;
        Texture screen = ScreenCapture.CaptureTexture();
        try
        {
            // The first capture's size holds until that screenshot is saved.
            if (_TakePhotoTexture2D is null)
            {
                _TakePhotoTexture2D = new Texture(screen.Width, screen.Height) { Name = "TakePhoto" };
                AssetHolders.Hold(_TakePhotoTexture2D);
            }

            CopyPixels(screen, _TakePhotoTexture2D);
            _TakePhotoTexture2D.Apply();
        }
        finally
        {
            screen.Destroy();
        }

        CppModule.CallLua("Ui:OnCaptured");
    }

    private static void CopyPixels(Texture from, Texture to)
    {
        int width = Math.Min(from.Width, to.Width), height = Math.Min(from.Height, to.Height);
        for (int y = 0; y < height; y++)
        {
            from.Pixels.Slice(y * from.Width * 4, width * 4).CopyTo(to.Pixels.Slice(y * to.Width * 4, width * 4));
        }
    }

    /// <summary>Saves the screenshot when the gallery's write permission is granted.</summary>
    public static void CheckPermission()
    {
        string answer = Gallery.RequestWritePermission();
        DebugEx.Log("CheckPermission retrun " + answer);
        if (answer == Gallery.Granted)
        {
            SaveRenderTexture();
        }
        else
        {
            DebugEx.LogError("CheckPermission false " + answer);
        }
    }

    /// <summary>Saves the screenshot to the gallery and forgets it; the file name, "" without a screenshot.</summary>
    public static string SaveRenderTexture()
    {
        if (_TakePhotoTexture2D is not { } photo)
        {
            return "";
        }

        byte[] png = photo.EncodePng();
        string name = string.Format(CultureInfo.InvariantCulture, "screen_capture_{0}.png", StampNow(Clock.Now));
        Gallery.Save(png, GameEnv.ALBUM, name, (success, message) =>
            DebugEx.Log("Save File " + name + " is Success=" + success + ", descript= " + message));
        AssetHolders.Release(photo);
        photo.Destroy();
        _TakePhotoTexture2D = null;
        LogHelper.INFO(Context, "Capture screen name={0}", name);
        return name;
    }

    /// <summary>
    /// Year, month, day, hour, minute and second, each but the year in two digits so that no two times read alike
    /// and the album sorts by time, then "_" and a random text.
    /// </summary>
    internal static string StampNow(DateTime now) =>
        now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "_" + RandomHelper.GetRandomString();

    public static int GetCameraPermissionState() => DeviceUtilsAndroid.GetCameraPermissionState();

    public static int CheckExternalWriteSDCardPermission() => DeviceUtilsAndroid.GetPermissionStateForWriteStorage();

    public static int GetExternalWriteSDCardPermission() => DeviceUtilsAndroid.GetExternalWriteSDCardPermission();

    public static void RequestExternalWriteSDCardPermission() => DeviceUtilsAndroid.RequestExternalWriteSDCardPermission();
}

using System.Collections;

namespace Vamtquist;

// The logo film before the modules start.
public sealed partial class GameClient
{
    /// <summary>
    /// Plays "LOGO.mp4" full screen over a black cover camera, keeping its aspect, then waits 1 s and removes the
    /// cover at the end of that frame.
    /// </summary>
    public IEnumerator ShowMovie()
    {
        Preferences.SetInt(StartCgPath, 1);
        Preferences.Save();
        var cover = new SceneObject("coverCamera");
        Camera camera = cover.AddComponent<Camera>();
        camera.Depth = 10;
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0, 0, 0, 1);
        camera.CullingMask = 0;
        yield return FullScreenMovie.Play(LaunchCgPath, new Color(0, 0, 0, 1));
        yield return Yielders.GetWaitForSeconds(1f);
        cover.Destroy();
        yield return Yielders.EndOfFrame;
    }
}

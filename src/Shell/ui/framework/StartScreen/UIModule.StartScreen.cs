/*
 * Shows and closes the start screen and passes loading progress on to it; it also creates the
 * debug panel for optional downloads. ShowStartUI stores the screen's component in _StartUI, and
 * the forwarding methods reach it through LiveStartUI. Calls made before the screen is shown or
 * after it is closed therefore do nothing.
 */
using Vamtquist.Engine;

namespace Vamtquist;

public sealed partial class UIModule
{
    public const string StartUIPath = "InternalRes/UIStartUp";

    public const string DlcDebugUIPath = "InternalRes/UIDlcDebug";

    public static UIStartUp? _StartUI { get; set; }

    public static void ShowStartUI()
    {
        if (InstantiateBuiltin(StartUIPath) is not { } screen)
        {
            return;
        }

        screen.ResetTransform();
        _StartUI = screen.GetComponent<UIStartUp>();
        screen.SetActive(true);
    }

    public static void CloseStartUI()
    {
        if (LiveStartUI() is { } screen)
        {
            screen.SceneObject.DestroyImmediate();
        }

        _StartUI = null;
    }

    /// <summary>
    /// Overload choice matters: 50 also rewrites the information line, while 50f leaves it alone.
    /// </summary>
    public static void OnStartUILoadingProgress(int percent) => LiveStartUI()?.OnLoadingProgress(percent);

    /// <summary>Moves the bar and the percentage only; the caller writes the information line.</summary>
    public static void OnStartUILoadingProgress(float percent) => LiveStartUI()?.SetLoadingProgress(percent);

    public static void OnStartUILoadingFinished() => LiveStartUI()?.OnLoadingFinished();

    public static void OnStartUIUpdateStateChange(int state) => LiveStartUI()?.SetUpdateState(state);

    /// <summary>The debug panel of the optional downloads, kept across scene loads; null when the asset is missing.</summary>
    public static Component? CreateDlcDebugUI()
    {
        if (InstantiateBuiltin(DlcDebugUIPath) is not { } panel)
        {
            return null;
        }

        var components = new List<Component>();
        panel.GetComponents(components);
        for (int i = 0; i < components.Count; i++)
        {
            // Compares the exact runtime type name, so renaming the class or deriving from it
            // breaks the match.
            if (components[i].GetType().Name == "UIDlcDebug")
            {
                return components[i];
            }
        }

        return null;
    }

    /// <summary>
    /// A destroyed component is still a non-null reference, which ?. alone would let through.
    /// </summary>
    private static UIStartUp? LiveStartUI() => _StartUI is { IsDestroyed: false } live ? live : null;
}

/*
 * Loads one effect at start and reuses that single instance for each qualifying touch, moving it
 * to the touch point. If the parent is unset or the template fails to load at start, the instance
 * stays null and the frame step does nothing from then on.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shows a touch effect at the point where a touch on the interface begins.</summary>
[LuaExport]
public sealed class ScreenClickEffect : Component
{
    public const string EffectPath = "UI/standalone_effect/UIDianJi_Effect";

    /// <summary>The transform, carrying a canvas, under which the effect lives.</summary>
    public Transform? parent;

    public Camera? _Camera;

    public SceneObject? go;

    public Vector3 point;

    protected override void OnStart()
    {
        _Camera = UICameraController.GetCamera();
        if (parent is null)
        {
            return;
        }

        var loader = LoaderManager.Load(EffectPath + UIModule.TemplateExtension, LoaderMode.Sync);
        if (loader.Asset is not Template template)
        {
            // On this path no instance exists to take the loader, so it is released here.
            LoaderManager.ReleaseLoader(loader);
            return;
        }

        go = template.Instantiate(parent);
        if (go.GetComponent<SortingGroup>() is { } group && parent.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            // Added to the template's own order, so a group at 5 under a canvas at 100 ends at
            // 105.
            group.SortingOrder += canvas.SortingOrder;
        }

        go.AddComponent<ReferenceLoader>().SetLoader(loader);
    }

    protected override void OnFrame()
    {
        if (go is not { IsDestroyed: false } effect || _Camera is not { IsDestroyed: false } camera)
        {
            return;
        }

        // Exactly one finger must be down: a second finger landing while the first is held makes
        // the count 2 and shows nothing.
        if (Input.TouchCount != 1 || Input.GetTouch(0) is not { Phase: TouchPhase.Began } touch)
        {
            return;
        }

        // Comparing with true also returns when there is no current event hub, where the result is
        // null.
        if (EventHub.Current?.IsPointerOverUI(touch.FingerId) != true)
        {
            return;
        }

        // Hiding and showing again restarts the effect.
        effect.SetActive(false);
        point = camera.ScreenToWorldPoint(new Vector3(touch.Position, 4));
        effect.Transform.Position = point;
        effect.SetActive(true);
        InputModule.MarkTouch();
    }
}

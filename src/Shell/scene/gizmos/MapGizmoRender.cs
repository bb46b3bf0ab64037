namespace Vamtquist;

/// <summary>A map view (a minimap or map image in a window) in which every gizmo is drawn while it is enabled.</summary>
public sealed class MapGizmoRender : Component
{
    /// <summary>One template a style, set in the window asset.</summary>
    public SceneObject?[] template = [];

    public SceneObject? GetTemplate(int style) => style >= 0 && style < template.Length ? template[style] : null;

    protected override void OnEnabled() => MapGizmoManager.Register(this);

    protected override void OnDisabled() => MapGizmoManager.UnRegister(this);
}

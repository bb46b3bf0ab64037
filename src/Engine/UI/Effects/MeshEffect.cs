namespace Vamtquist.Engine;

/// <summary>
/// The base of components that rewrite the mesh of the graphic on their object; changing one re-meshes the graphic.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public abstract class MeshEffect : Component, IMeshEffect
{
    public bool IsEffectActive => IsActiveAndEnabled;

    protected Graphic? Graphic => SceneObject.GetComponent<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    protected void Refresh() => Graphic?.SetVerticesDirty();

    protected internal override void OnEnabled() => Refresh();

    protected internal override void OnDisabled() => Refresh();
}

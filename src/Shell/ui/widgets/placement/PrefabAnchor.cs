using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A placeholder in a window asset that instantiates a shared template as its child; an anchor left without an
/// instance removes itself.
/// </summary>
[LuaExport]
public sealed class PrefabAnchor : Component
{
    public Template? m_Prefab;

    public SceneObject? m_Inst;

    /// <summary>Instantiates the template once, keeping its local placement, named like the template.</summary>
    public void Create()
    {
        if (m_Prefab is null || m_Inst is not null)
        {
            return;
        }

        m_Inst = m_Prefab.Instantiate(Transform);
        m_Inst.Name = TemplateName(m_Prefab);
    }

    protected override void OnCreated() => Create();

    protected override void OnFrame()
    {
        if (m_Inst is null || m_Inst.IsDestroyed || m_Inst.IsDestroyPending)
        {
            SceneObject.DestroyImmediate();
        }
    }

    private static string TemplateName(Template template)
    {
        string name = template.Name;
        int slash = name.LastIndexOf('/');
        if (slash >= 0)
        {
            name = name[(slash + 1)..];
        }

        int dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }
}

/*
 * Checks loading a template into a panel, both at once and asynchronously, using the test resource
 * content. A load names a parent key, a template path and a child name, and the new object is
 * registered under "parent/name". Asynchronous loads advance only while the test pumps resource
 * frames.
 */
using Vamtquist.Tests.Resources;

namespace Vamtquist.Tests.ui.framework.Panel;

public sealed class UIPanelLoadTests : IDisposable
{
    private readonly PanelFixture _f = new();

    public UIPanelLoadTests() => ResourceContent.Use();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Counts direct children named "M", so a duplicate made by a second load would show up as 2.
    /// </summary>
    private int Markers(SceneObject parent)
    {
        int count = 0;
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            count += parent.Transform.GetChild(i).SceneObject.Name == "M" ? 1 : 0;
        }

        return count;
    }

    [Fact]
    public void A_template_loaded_at_once_is_registered_under_the_parent_and_a_missing_one_gives_nil()
    {
        UIPanel p = _f.Panel;
        SceneObject parent = _f.Make("Layer");

        string? key = p.DynamicLoadSceneObject("Layer", ResourceContent.MarkerTemplate, "M");

        Assert.Equal("Layer/M", key);
        Assert.Same(parent.Transform, p.GetObject(key!)!.Transform.Parent);
        // The loaded object carries the loader it came from, in its ReferenceLoader.
        Assert.NotNull(p.GetObject(key!)!.GetComponent<ReferenceLoader>()!.m_loader);
        Assert.Null(p.DynamicLoadSceneObject("Layer", "nowhere/none.template", "X"));
        // A parent that does not resolve gives null too, even though the template exists.
        Assert.Null(p.DynamicLoadSceneObject("Nope", ResourceContent.MarkerTemplate, "Y"));
    }

    [Fact]
    public void Two_loads_of_one_key_make_one_object_and_both_are_answered()
    {
        UIPanel p = _f.Panel;
        SceneObject parent = _f.Make("Layer");
        p.DynamicLoadSceneObjectAsync("Layer", ResourceContent.MarkerTemplate, "M", _f.Lua.Recorder("f"));
        p.DynamicLoadSceneObjectAsync("Layer", ResourceContent.MarkerTemplate, "M", _f.Lua.Recorder("g"));
        // The limit of 30 frames makes an unanswered load fail at the assertion below instead of
        // looping forever.
        for (int i = 0; i < 30 && _f.Lua.Calls.Count < 2; i++)
        {
            ResourceContent.Frame();
        }

        Assert.Equal(["f,Layer/M," + ResourceContent.MarkerTemplate, "g,Layer/M," + ResourceContent.MarkerTemplate], _f.Lua.Calls);
        Assert.Equal(1, Markers(parent));
        // Once both requests are answered, no loader may remain waiting under the key.
        Assert.Null(parent.GetComponent<MultiReferenceLoader>()!.PopLoader("Layer/M"));

        // The object now exists, so the callback runs inside this call and no frame is pumped
        // before the check.
        p.DynamicLoadSceneObjectAsync("Layer", ResourceContent.MarkerTemplate, "M", _f.Lua.Recorder("h"));
        Assert.Equal("h,Layer/M," + ResourceContent.MarkerTemplate, _f.Lua.Calls[^1]);
    }
}

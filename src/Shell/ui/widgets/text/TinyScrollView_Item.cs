using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>An item of a <see cref="TinyScrollView"/>: its showing and hiding restack the view.</summary>
[LuaExport]
public sealed class TinyScrollView_Item : Component
{
    public TinyScrollView? root;

    protected override void OnEnabled() => Mark();

    protected override void OnDisabled() => Mark();

    private void Mark()
    {
        if (root is { IsDestroyed: false } view)
        {
            view.SetDirty();
        }
    }
}

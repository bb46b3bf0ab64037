/*
 * Keeps the object at its slot's position while the clip plays; the first late frame without a
 * playing clip deactivates the object and drops the slot.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A floating text that follows a slot while its animation plays and switches itself off afterwards.</summary>
[LuaExport]
public sealed class UIFlyText : Component
{
    public Label? _text;

    public ClipPlayer? _animtion;

    public int nIndex;

    public Transform? slot;

    public void Reset()
    {
        if (_animtion is { IsDestroyed: false } animation)
        {
            // Samples time 0 so that the animated values return to the clip's start.
            animation.Time = 0;
            animation.Sample();
            animation.Stop();
        }

        slot = null;
    }

    protected override void OnLateFrame()
    {
        if (_animtion is { IsDestroyed: false, IsPlaying: true })
        {
            // If the slot is destroyed midway, the text stays where it last was until the clip
            // ends.
            if (slot is { IsDestroyed: false } followed)
            {
                Transform.Position = followed.Position;
            }

            return;
        }

        SceneObject.SetActive(false);
        slot = null;
    }
}

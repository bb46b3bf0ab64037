/*
 * Shows the sprite that matches a direction index, remembering the index so that it can be drawn
 * once the renderer is known.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The own player's direction arrow: one sprite per drawing direction, set in its template.</summary>
[LuaExport]
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class NpcArrowAnimator : Component
{
    public Sprite?[] FrameList = [];

    [NonSerialized]
    public SpriteRenderer? _Render;

    [NonSerialized]
    public int _Dir;

    public void CrossFade(int dir)
    {
        // Kept even when nothing can be drawn: OnCreated replays it after finding the renderer. An
        // index outside FrameList leaves the previous sprite in place.
        _Dir = dir;
        if (_Render is not null && dir >= 0 && dir < FrameList.Length)
        {
            _Render.Sprite = FrameList[dir];
        }
    }

    public void SetDir(int nDir)
    {
        if (nDir != _Dir)
        {
            CrossFade(nDir);
        }
    }

    protected override void OnCreated()
    {
        _Render = SceneObject.GetComponent<SpriteRenderer>();
        CrossFade(_Dir);
    }
}

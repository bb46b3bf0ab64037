using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Plays one drawn avatar part (or a shadow) from an <see cref="NpcAsset"/>: the frames of one action in one
/// drawing direction, each run taking 1 / speed seconds. Pooled by <see cref="NpcAnimatorPool"/>.
/// </summary>
[LuaExport]
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class NpcAnimator : Component
{
    public SpriteRenderer? Render;
    public float Speed = 1;
    public float Interval = 1;
    public GameDefine.NpcAction Action;
    public int Dir;
    public float _IntervalDelta;
    public Sprite[]? sprites;
    public int frame;
    public bool Playing;
    public bool Loop;
    public bool Visible = true;
    public NpcAsset? Asset;
    public ResourceCacheData? m_res;
    public bool IsFrameChanged;
    public int CurFrame;

    protected override void OnCreated()
    {
        Render = SceneObject.GetComponent<SpriteRenderer>();
        if (Asset is { } asset)
        {
            Interval = asset.Interval;
            ApplyMaterial(asset);
        }

        sprites = null;
    }

    public void SetAsset(NpcAsset? asset, ResourceCacheData? res)
    {
        if (res is not null)
        {
            m_res = res;
            res.AddRef();
        }

        Asset = asset;
        if (asset is null)
        {
            return;
        }

        Interval = asset.Interval;
        ApplyMaterial(asset);
        int count = asset.GetFrameCount(Action);
        if (count > 0)
        {
            Interval = 1f / count / Speed;
        }
    }

    private void ApplyMaterial(NpcAsset asset)
    {
        if (Render is { } render && asset.material is { } material)
        {
            render.SharedMaterial = material;
        }
    }

    public void CrossFade(GameDefine.NpcAction action, int nDir, bool bForce)
    {
        if (Asset is not { } asset)
        {
            return;
        }

        int count = asset.GetFrameCount(action);
        if (count == 0)
        {
            SetVisible(false);
            return;
        }

        SetVisible(true);
        if (action == Action && nDir == Dir && sprites is not null)
        {
            if (bForce)
            {
                frame = 0;
                _IntervalDelta = 1;
                Show(0);
            }
        }
        else
        {
            frame = 0;
            _IntervalDelta = 1;
            UpdateFrames(action, nDir);
        }

        Playing = true;
        Loop = action is GameDefine.NpcAction.FightStand or GameDefine.NpcAction.FightRun;
        Interval = 1f / count / Speed;
    }

    public void CrossFadeShadow(GameDefine.NpcAction action, int nDir, bool bForce)
    {
        if (Asset is { } asset && asset.GetFrameCount(action) > 0)
        {
            SetVisible(true);
            SceneObject.SetActive(true);
            CrossFade(action, nDir, bForce);
        }
        else
        {
            SetVisible(false);
            SceneObject.SetActive(false);
        }
    }

    public void UpdateFrames(GameDefine.NpcAction action, int nDir)
    {
        ClearFrames();
        if (Asset is not { } asset)
        {
            return;
        }

        sprites = asset.GetSprites(action, nDir);
        Action = action;
        Dir = nDir;
        Show(frame);
        if (Render is { } render)
        {
            render.FlipX = asset.GetFlipX(nDir);
        }
    }

    protected override void OnFrame()
    {
        if (Asset is not { } asset || !Playing || sprites is not { Length: > 0 } held || !Visible)
        {
            return;
        }

        int count = asset.GetFrameCount(Action);
        if (count == 0)
        {
            return;
        }

        _IntervalDelta += Time.Delta;
        if (_IntervalDelta < Interval)
        {
            return;
        }

        if (frame >= count)
        {
            if (Action is GameDefine.NpcAction.Die or GameDefine.NpcAction.SitDown)
            {
                Playing = false;
            }
            else
            {
                CrossFade(GameDefine.NpcAction.FightStand, Dir, false);
            }

            return;
        }

        IsFrameChanged = true;
        CurFrame = frame;
        _IntervalDelta = 0;
        Show(frame);
        frame++;
        if (Loop)
        {
            frame %= count;
        }
    }

    private void Show(int index)
    {
        if (Render is { } render && sprites is { } held && index >= 0 && index < held.Length)
        {
            render.Sprite = held[index];
        }
    }

    public void SetSpeed(float speed)
    {
        Speed = speed < 0 ? 1 : speed;
        if (Asset is { } asset && asset.GetFrameCount(Action) is > 0 and var count)
        {
            Interval = 1f / count / Speed;
        }
    }

    public void SetVisible(bool visible)
    {
        if (visible == Visible)
        {
            return;
        }

        Visible = visible;
        if (!visible)
        {
            Render ??= SceneObject.GetComponent<SpriteRenderer>();
            if (Render is { } render)
            {
                render.Sprite = null;
            }

            ClearFrames();
        }
    }

    public void Refresh()
    {
        if (Asset is not null)
        {
            CrossFade(Action, Dir, false);
        }
    }

    public void SetOrder(int nOrder)
    {
        try
        {
            GetRenderer()!.SortingOrder = nOrder;
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.Message + "nOrder:" + nOrder.ToString(CultureInfo.InvariantCulture));
        }
    }

    public SpriteRenderer? GetRenderer() => Render ??= SceneObject.GetComponent<SpriteRenderer>();

    public void ResetColor()
    {
        if (GetRenderer() is { } render)
        {
            render.Color = Color.White;
        }
    }

    public void SetColorRGB(Color c)
    {
        if (GetRenderer() is { } render)
        {
            render.Color = new Color(c.R, c.G, c.B, render.Color.A);
        }
    }

    public void SetAlpha(float a)
    {
        if (GetRenderer() is { } render)
        {
            var colour = render.Color;
            render.Color = new Color(colour.R, colour.G, colour.B, a);
        }
    }

    public void ClearFrames()
    {
        if (sprites is not null)
        {
            Asset?.Release(Action, Dir);
        }

        sprites = null;
    }

    public void OnRecycle()
    {
        if (Render is { IsDestroyed: false } render)
        {
            render.Sprite = null;
            render.Color = Color.White;
            render.MaskInteraction = SpriteMaskInteraction.None;
        }

        ClearFrames();
    }

    public void ClearAsset()
    {
        OnRecycle();
        Asset = null;
        m_res?.RemoveRef();
        m_res = null;
    }

    protected override void OnDisabled() => OnRecycle();

    protected override void OnDestroyed()
    {
        ClearAsset();
        Render = null;
    }
}

/*
 * Shows a title text and plays an optional sprite animation behind it. SetBGEffect looks up an
 * effect and requests its asset; OnAssetFinishEventHandler accepts the result only if that effect
 * is still wanted and passes it to SetAsset, after which OnFrame steps through the sprites.
 * SetTitle ends by clearing the background, so SetBGEffect has to be called after it. The frames,
 * the resource reference and the pending request are held by this component, and
 * ClearTitleBGEffect gives up all three, also on release.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A title above a name: coloured text with an outline above quality Low, an optional two-colour gradient and an
/// animated background flip-book loaded from the effect table.
/// </summary>
[LuaExport]
public class UITitle : Component
{
    private const string Context = "HeadText_SetTitleBGEffect";

    public Label? _Title;
    public FontOutline? _TitleOutline;
    public VertexGradient? _TitleGradient;
    public float fTitleOffset;
    public SpriteRenderer? Render;
    public float Interval = 1;
    public SkillAsset? Asset;

    /// <summary>
    /// The effect wanted at present, set when the request is made; 0 means none. A finished load is
    /// matched against it.
    /// </summary>
    [NonSerialized]
    public int nBGEffectResID;

    [NonSerialized]
    public Sprite?[]? CurFrames;

    [NonSerialized]
    public float _IntervalDelta;

    [NonSerialized]
    public int frame;

    [NonSerialized]
    public ResourceCacheData? m_res;

    /// <summary>
    /// The pending request, or 0 when there is none.
    /// </summary>
    [NonSerialized]
    public long m_nRequestId;

    public void SetTitle(string szTitle, int nColorID, int nGTopColorId, int nGBottomColor, int nOutLineColor,
        int nTitleOutlineAlpha)
    {
        SetTitleVisible(true);
        if (_Title is not null)
        {
            _Title.Value = szTitle;
            _Title.Color = RepresentSetting.GetColorSet(nColorID);
        }

        if (_TitleOutline is not null)
        {
            bool outline = nOutLineColor != 0 && QualityModule._currentQuality > QualityModule.Quality.Low;
            _TitleOutline.Enabled = outline;
            if (outline)
            {
                Color c = RepresentSetting.GetColorSet(nOutLineColor);
                // The alpha arrives on a scale of 0 to 255 and is converted to 0 to 1: 51 becomes
                // 0.2. It replaces the alpha of the table's colour.
                _TitleOutline.EffectColor = c with { A = nTitleOutlineAlpha / 255f };
            }
        }

        if (_TitleGradient is not null)
        {
            // One id is enough to switch the gradient on; the other end then takes whatever
            // GetColorSet gives for id 0, which is white if the table has no such entry.
            bool gradient = nGTopColorId != 0 || nGBottomColor != 0;
            _TitleGradient.Enabled = gradient;
            if (gradient)
            {
                _TitleGradient.vertex1 = RepresentSetting.GetColorSet(nGTopColorId);
                _TitleGradient.vertex2 = RepresentSetting.GetColorSet(nGBottomColor);
            }
        }

        ClearTitleBGEffect();
    }

    public void SetTitleVisible(bool visible)
    {
        SceneObject.SetActive(visible);
        // The offset is 0 while hidden, so GetOffset reports no height for a title that is not
        // shown.
        fTitleOffset = visible ? 0.18f : 0;
    }

    public void ClearTitle()
    {
        if (_Title is not null)
        {
            _Title.Value = "";
        }

        SetTitleVisible(false);
        ClearTitleBGEffect();
    }

    public void SetTitleOutlineVisible(bool visible)
    {
        if (_TitleOutline is not null)
        {
            _TitleOutline.Enabled = visible;
        }
    }

    public virtual float GetOffset() => fTitleOffset;

    /// <summary>A background for windows, requested from the interface queue.</summary>
    public void SetBGEffect(int id)
    {
        if (id <= 0)
        {
            return;
        }

        if (RepresentSetting.GetEffectResInfo(id) is not { } row)
        {
            LogHelper.ERROR(Context, "PlayEffect No Effect Res {0} in EffectRes.tab", id);
            return;
        }

        string path = row.resInfo.ResFile;
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        nBGEffectResID = id;
        // A newer effect replaces one still loading, so only one request is tracked at a time.
        CancelRequest();
        m_nRequestId = UIResourceModule.AddRequest(path, OnAssetFinishEventHandler, id);
    }

    public void OnAssetFinishEventHandler(ResourceCacheData res, long nRequestId, object? param)
    {
        // Reset first because the request is finished; otherwise ClearTitleBGEffect below would
        // try to delete it.
        m_nRequestId = 0;
        // The id travels with the request as param, so a result for an effect that was cleared or
        // replaced in the meantime is dropped.
        if (IsDestroyed || res.Asset is null || param is not int id || id != nBGEffectResID)
        {
            return;
        }

        ClearTitleBGEffect();
        // Set again because ClearTitleBGEffect has just reset it to 0.
        nBGEffectResID = id;
        SetAsset(res.Asset as SkillAsset, res);
    }

    public void SetAsset(SkillAsset? asset, ResourceCacheData? res)
    {
        if (res is not null)
        {
            m_res = res;
            // This reference is paired with the RemoveRef in ClearTitleBGEffect. It is taken even
            // when the asset turns out not to be a SkillAsset, and is returned the same way.
            res.AddRef();
        }

        Asset = asset;
        if (asset is null)
        {
            return;
        }

        Interval = asset.Interval;
        if (Render is not null)
        {
            if (asset.material is { } material)
            {
                Render.SharedMaterial = material;
            }

            // Emptied so that no sprite of an earlier effect shows until OnFrame sets the first
            // one, after one Interval.
            Render.Sprite = null;
        }

        _IntervalDelta = 0;
        frame = 0;
        CurFrames = asset.GetSprites(0);
    }

    public void ClearTitleBGEffect()
    {
        _IntervalDelta = 0;
        frame = 0;
        if (Render is { IsDestroyed: false })
        {
            Render.Sprite = null;
        }

        // Must come before Asset is set to null, since the frames are released through it, and
        // before the resource reference is given up.
        ReleaseFrames();
        nBGEffectResID = 0;
        Asset = null;
        m_res?.RemoveRef();
        m_res = null;
        CancelRequest();
    }

    public void SetTitleBGEffectVisable(bool visible)
    {
        if (Render is not null)
        {
            Render.Enabled = visible;
        }
    }

    protected override void OnCreated()
    {
        // Covers an Asset already assigned when the component is created, which has not gone
        // through SetAsset.
        if (Asset is not null)
        {
            Interval = Asset.Interval;
            if (Render is not null && Asset.material is { } material)
            {
                Render.SharedMaterial = material;
            }
        }
    }

    protected override void OnEnabled()
    {
        // The null test keeps each GetSprites paired with one Release: frames already taken by
        // SetAsset are not taken again. The frame index is not reset, so the animation goes on
        // from where it stopped.
        if (Asset is not null && CurFrames is null)
        {
            _IntervalDelta = 0;
            CurFrames = Asset.GetSprites(0);
        }
    }

    protected override void OnDisabled()
    {
        if (Render is { IsDestroyed: false })
        {
            Render.Sprite = null;
        }

        // Only the frames are released; Asset stays, so OnEnabled can fetch them again without a
        // new request.
        ReleaseFrames();
    }

    protected override void OnFrame()
    {
        if (Asset is null || Render is null || CurFrames is null || Asset.FrameCount <= 0 || CurFrames.Length == 0)
        {
            return;
        }

        _IntervalDelta += Time.Delta;
        if (_IntervalDelta < Interval)
        {
            return;
        }

        // Time beyond the interval is dropped, so at most one step is made per update: with an
        // Interval of 0.1, a delay of 0.25 still advances one frame.
        _IntervalDelta = 0;

        // Frames beyond the stored ones have no sprite and are skipped.
        if (frame < CurFrames.Length && CurFrames[frame] is { } sprite)
        {
            Render.Sprite = sprite;
        }

        // Wraps at the asset's frame count, not at the number of sprites. With 8 frames and 6
        // sprites, indexes 6 and 7 leave the last sprite showing before the animation returns to
        // 0.
        frame = (frame + 1) % Asset.FrameCount;
    }

    protected override void OnReleased() => ClearTitleBGEffect();

    private void ReleaseFrames()
    {
        if (CurFrames is not null)
        {
            Asset?.Release(0);
            // Null marks the frames as released, so a disable followed by a clear releases them
            // once.
            CurFrames = null;
        }
    }

    private void CancelRequest()
    {
        if (m_nRequestId != 0)
        {
            UIResourceModule.DelRequest(m_nRequestId);
            m_nRequestId = 0;
        }
    }
}

namespace Vamtquist;

// Where the NPC's core hands over to its effects, shadow, sounds and head overlays, whose members live in their
// own files of this class. A step whose piece is not part of the build does nothing.
public sealed partial class Npc
{
    /// <summary>Name, name colour, guild line, titles and visibility of the overlays as on a fresh object.</summary>
    partial void ResetOverlayFields();

    /// <summary>Foot and body effects and head overlays placed for the current height and riding state.</summary>
    partial void ResetNonFeatureHeight();

    /// <summary>Foot and body effects and head overlays follow a moved object.</summary>
    partial void UpdateNonFeaturePos();

    partial void ScaleFootEffect(Vector3 scale);

    /// <summary>The fly-text display advances (end of the frame step).</summary>
    partial void OnFrameStepEnd();

    partial void UpdateHeadTop();

    /// <summary>The own player's direction arrow follows its logic direction.</summary>
    partial void OnOwnDirChanged(int logicDir);

    /// <summary>Footsteps and the jump sound of the own player.</summary>
    partial void OnOwnActionSound(GameDefine.NpcAction action);

    /// <summary>The blood bar's sitting layout and its hiding during death.</summary>
    partial void OnActionStarted(GameDefine.NpcAction action);

    /// <summary>Effects, arrow, skill caster, head text, blood bar, fly texts and shadow cleared.</summary>
    partial void ClearNonFeatureRepresent();

    /// <summary>Foot effect destroyed, afterimage disabled, sounds stopped.</summary>
    partial void RecycleNonFeatureParts();

    partial void ClearFlyTexts();

    partial void DetachBubble();

    partial void OnDestroyedExtras();

    /// <summary>The shadow of the look being built is requested; <paramref name="path"/> may be empty.</summary>
    partial void RequestShadow(string path);

    /// <summary>The shadow goes back to its pool and its state to None.</summary>
    partial void ReleaseShadow();

    /// <summary>Effects on or off as the show rules decide.</summary>
    partial void ApplyEffectActive(bool active);

    partial void ApplyOutRangeHide(bool represent);

    /// <summary>The representation other than the avatar: feature root, shadow, overlays, effects, collider.</summary>
    partial void BuildRepresentWithoutFeature();

    /// <summary>A player's blood bar and head text shown exactly while their anchors are in view.</summary>
    partial void ApplyOverlayViewport();

    partial void HasFlyTextDisplayCore(ref bool has);

    partial void HeadTextAnchorCore(ref Vector3 anchor);

    partial void BloodBarAnchorCore(ref Vector3 anchor);

    partial void ApplyShowName();

    private bool HasFlyTextDisplay()
    {
        bool has = false;
        HasFlyTextDisplayCore(ref has);
        return has;
    }

    private Vector3 HeadTextAnchor()
    {
        Vector3 anchor = (m_Transform?.Position ?? Vector3.Zero) + (m_NpcResTemplate?.m_HeadTextPos ?? Vector3.Zero);
        HeadTextAnchorCore(ref anchor);
        return anchor;
    }

    private Vector3 BloodBarAnchor()
    {
        Vector3 anchor = (m_Transform?.Position ?? Vector3.Zero) + (m_NpcResTemplate?.m_BloodBarPos ?? Vector3.Zero);
        BloodBarAnchorCore(ref anchor);
        return anchor;
    }

    /// <summary>The show rules' switch of effects (the registry's entry; the effects themselves are elsewhere).</summary>
    public void SetShown(bool represent, bool outRangeHide)
    {
        ApplyEffectActive(represent);
        if (outRangeHide)
        {
            ApplyOutRangeHide(represent);
        }
    }

    /// <summary>Builds the non-avatar representation once; the registry marks the NPC as having it.</summary>
    public void CreateRepresentWithoutFeature()
    {
        CreateFeatureRoot();
        CreateBoxCollider();
        BuildRepresentWithoutFeature();
    }

    public void RefreshOverlayViewport() => ApplyOverlayViewport();

    public void UpdateCurName() => ApplyShowName();

    public void ResetName() => ApplyShowName();

    public string GetOriName() => _OriginName;

    public void UpdateZongShiData()
    {
        m_nZongShiLevel = LuaTables.GetNpcZongShiLevel?.Invoke(m_nNpcID) ?? 0;
        m_szZongShiName = LuaTables.GetNpcZongShiName?.Invoke(m_nNpcID) ?? "";
    }

    public void UpdateFactionName() => m_szFactionName = LuaTables.GetNpcFactionName?.Invoke(m_nNpcID) ?? "";

    /// <summary>With the Collider bit a box collider of the look's size; without it an existing one is disabled.</summary>
    public void CreateBoxCollider()
    {
        if (m_Object is not { } obj)
        {
            return;
        }

        if (!HasRepresentMask(NpcRepresentMask.Collider))
        {
            if (obj.GetComponent<BoxCollider>() is { } existing)
            {
                existing.Enabled = false;
            }

            return;
        }

        var box = obj.GetComponent<BoxCollider>() ?? obj.AddComponent<BoxCollider>();
        box.Enabled = true;
        if (m_NpcResTemplate is { } look)
        {
            box.Size = new Vector2(look.m_fBoxColliderSizeX, look.m_fBoxColliderSizeY);
            box.Offset = new Vector2(look.m_fBoxColliderPosX, look.m_fBoxColliderPosY);
        }

        SetRepresentState(NpcRepresentMask.Collider, NpcRepresentState.Ready);
    }
}

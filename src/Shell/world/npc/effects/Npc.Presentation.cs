/*
 * Implements the partial hooks through which the core of Npc drives its presentation, largely by
 * fanning one call out to the class's create, clear and set methods. BuildRepresentWithoutFeature
 * sets the pieces up, UpdateNonFeaturePos moves the followers and overlay anchors, and
 * ClearNonFeatureRepresent and RecycleNonFeatureParts take them down. Two flags steer visibility:
 * _IsVisable overrides the range, and _isHideByRange remembers whether range has switched the body
 * off. Blood bar and head text are attached and detached rather than toggled, and their viewport
 * tests read the anchors, so those must be current first.
 */
using NpcAction = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist;

// How the core of the NPC reaches its effects, shadow, markers, sounds and head overlays: the first
// representation, the per-frame placement, hiding by range and visibility, clearing and recycling.
public sealed partial class Npc
{
    /// <summary>The NPC is shown at all.</summary>
    public bool _IsVisable = true;

    /// <summary>The body is hidden for being out of range.</summary>
    public bool _isHideByRange = true;

    public NpcAfterimageEffect? AfterimageEffect;

    /// <summary>Hides or shows the body and overlays of an NPC that left or entered the show range.</summary>
    public void SetOutRangeHide(bool bInsideRange)
    {
        if (!_IsVisable)
        {
            return;
        }

        if (bInsideRange)
        {
            BloodBar_SetVisable(BloodBar_IsInViewport());
            HeadText_SetVisable(HeadText_IsInViewport());
        }
        else
        {
            BloodBar_SetVisable(false);
            HeadText_SetVisable(false);
        }

        // Equality here means a change of state, because the two flags have opposite senses.
        // Entering range while hidden is true == true, so the body is switched on and the flag
        // becomes false; a second call inside range is true == false and leaves the body alone.
        if (bInsideRange == _isHideByRange)
        {
            _isHideByRange = !bInsideRange;
            SetBodyActive(bInsideRange);
        }
    }

    public void SetAllVisible(bool visible)
    {
        // Stored before anything is switched, and from then on a false value makes SetOutRangeHide
        // return early, so range changes cannot bring a hidden NPC back. Unlike that method, this
        // one attaches the overlays without a viewport test.
        _IsVisable = visible;
        SetBodyActive(visible);
        HeadText_SetVisable(visible);
        BloodBar_SetVisable(visible);
    }

    /// <summary>The trail component, made on the NPC's object the first time the core asks for one.</summary>
    public NpcAfterimageEffect GetOrAddAfterimage()
    {
        // The pattern fails for null and for a destroyed component alike, so a stale reference is
        // replaced. A component still on the object is preferred to a new one, which avoids
        // stacking two trails.
        if (AfterimageEffect is not { IsDestroyed: false })
        {
            AfterimageEffect = SceneObject.GetComponent<NpcAfterimageEffect>() ?? SceneObject.AddComponent<NpcAfterimageEffect>();
        }

        return AfterimageEffect;
    }

    private void SetBodyActive(bool active)
    {
        m_FeatureRoot?.SceneObject.SetActive(active);
        m_EffectFoot?.SetActive(active);
        _ShadowTransform?.SceneObject.SetActive(active);
    }

    partial void BuildRepresentWithoutFeature()
    {
        // The bar, head text, fly text and sound steps each test their own represent mask, so this
        // list can run for any NPC. Only the own player gets bar and head attached here; for
        // others these steps prepare state and BloodBar_SetVisable or HeadText_SetVisable attaches
        // later.
        CreateEffectRoot();
        CreateBloodBar();
        CreateHeadText();
        CreateFlyText();
        CreateSound();
        CreateArrow();
        CreateSkillLockRange();
        CreateSkillCaster();
        CreateFightRange();
    }

    partial void ResetOverlayFields()
    {
        _OriginName = "";
        _NameColorID = 0;
        _NameColorDynamicID = 0;
        _TongTitle = "";
        _HonorTitle = "";
        _HonorColor = "";
        _nChatTitlePrefixTemplateId = 0;
        _Title = null;
        _TitleColorID = _TitleGTopColor = _TitleGBottomColor = _TitleOutlineColor = _TitleOutlineAlpha = 0;
        _TitleEffectResID = 0;
        _TitleBGEffectResID = 0;
        // With shown and hidden-by-range both true, the next in-range call of SetOutRangeHide
        // counts as a change and activates the body.
        _IsVisable = true;
        _isHideByRange = true;
        _RideVisable = false;
        _SitVisable = false;
    }

    partial void ResetNonFeatureHeight()
    {
        // The two height resets choose between riding and standing offsets by IsRiding() at this
        // moment, so a mount or dismount calls for another pass.
        UdpateEffectBody();
        BloodBar_ResetHeight();
        HeadText_ResetHeight();
    }

    partial void UpdateNonFeaturePos()
    {
        if (m_Transform is not { } self)
        {
            return;
        }

        Vector3 at = self.Position;
        Follow(_ShadowTransform, at);
        Follow(_ArrowTransform, at);
        Follow(_SkillCasterTrans, at);
        Follow(m_EffectFoot?.Transform, at);
        // Overlay anchors start from the feature root, so they follow any offset it has from the
        // NPC, and fall back to the NPC's own position without one. A root at Y 3 with a head text
        // height of 2 puts that anchor at Y 5.
        Vector3 top = m_FeatureRoot?.Position ?? at;
        if (HasRepresentMask(NpcRepresentMask.HeadText))
        {
            _HeadTextSlotPosition = top with { Y = top.Y + fHeadTextHeight };
        }

        if (HasRepresentMask(NpcRepresentMask.BloodBar))
        {
            _BloodBarSlotPosition = top with { Y = top.Y + fBloodBarHeight };
        }
    }

    partial void ScaleFootEffect(Vector3 scale)
    {
        if (m_EffectFoot is { IsDestroyed: false } foot)
        {
            foot.Transform.LocalScale = scale;
        }
    }

    partial void OnFrameStepEnd() => m_FlyTextUI?.Update();

    partial void UpdateHeadTop() => ApplyHeadTopUpdates();

    partial void OnOwnDirChanged(int logicDir) => SetArrowDir(logicDir);

    partial void OnActionStarted(NpcAction action)
    {
        // The sitting state is stored before the bar may be attached below, so a fresh bar already
        // gets the right value. Any action other than SitDown clears it.
        if (m_bIsMe)
        {
            BloodBar_SetSitVisable(action == NpcAction.SitDown);
        }

        if (IsPlayerKind() && HasRepresentMask(NpcRepresentMask.BloodBar))
        {
            BloodBar_SetVisable(action != NpcAction.Die);
        }
    }

    partial void ClearNonFeatureRepresent()
    {
        // ClearHeadText and ClearBloodBar detach by kind, own-player flag and slot, so this must
        // run while those still hold the values used to attach.
        ClearAllEffect();
        ClearArrow();
        ClearSkillCaster();
        ClearHeadText();
        ClearBloodBar();
        ClearFlyText();
        ClearShadow();
    }

    partial void RecycleNonFeatureParts()
    {
        DestroyFootRoot();
        if (AfterimageEffect is { IsDestroyed: false } trail)
        {
            // The trail is only disabled and stays on the object, where GetOrAddAfterimage can
            // find it again.
            trail.Enabled = false;
        }

        if (m_Sound is { IsDestroyed: false } sound)
        {
            sound.StopAllFootStep();
            sound.Recycle();
        }
    }

    partial void ClearFlyTexts() => ClearFlyText();

    partial void DetachBubble() => NpcBubbleTextSet.Detach(slot);

    partial void OnDestroyedExtras() => m_Sound = null;

    partial void ApplyEffectActive(bool active) => SetEffectActive(active);

    partial void ApplyOutRangeHide(bool represent) => SetOutRangeHide(represent);

    /// <summary>Another player's bar and head shown exactly while their anchors are in view.</summary>
    partial void ApplyOverlayViewport()
    {
        BloodBar_SetVisable(BloodBar_IsInViewport());
        HeadText_SetVisable(HeadText_IsInViewport());
    }

    partial void HasFlyTextDisplayCore(ref bool has) => has = m_FlyTextUI is not null;

    partial void HeadTextAnchorCore(ref Vector3 anchor) => anchor = _HeadTextSlotPosition;

    partial void BloodBarAnchorCore(ref Vector3 anchor) => anchor = _BloodBarSlotPosition;

    /// <summary>
    /// Sends the stored raw name through GetShowName again, so changed display options take effect
    /// without a new name.
    /// </summary>
    partial void ApplyShowName() => HeadText_SetShowName(_OriginName);

    private static void Follow(Transform? follower, Vector3 at)
    {
        if (follower is { IsDestroyed: false })
        {
            follower.Position = at;
        }
    }
}

/*
 * Turns a waiting look into drawn NPC parts that share one action and direction. ApplyWaitingLook
 * removes the parts that no longer fit and enters the Creating state, and RequestParts then asks
 * the resource queue for the files still needed. Each answer builds inactive animators through
 * CreatePart and takes its part out of _pendingParts. When that set is empty, OnLookFinished makes
 * the look the current one, returns to Ready and starts the action. While a look is loading, a
 * newer one stays in _WaitingChangeFeature until ApplyWaitingLook is called again.
 */
using System.Globalization;
using Part = Vamtquist.GameDefine.PlayerPart;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist;

public sealed partial class UINpcModel
{
    private static bool IsWeapon(Part part) =>
        part is Part.left_weapon or Part.right_weapon or Part.left_weapon_effect or Part.right_weapon_effect;

    /// <summary>
    /// Applies the waiting look once nothing is loading: a look equal to the one shown (the NPC resource id
    /// included) changes nothing; a new sex, action group or NPC reloads everything, else only the parts that differ.
    /// </summary>
    private void ApplyWaitingLook()
    {
        if (_RepresentState == NpcRepresentState.Creating || _WaitingChangeFeature is not { } waiting)
        {
            return;
        }

        List<RepPart>? changed = null;
        bool all = true;
        if (_FeatureParam is { } shown)
        {
            if (shown.IsSame(waiting) && shown.NpcResID == waiting.NpcResID && _RepresentState != NpcRepresentState.None)
            {
                return;
            }

            // The look moves from waiting to changing before any request, so one set during the
            // load is kept apart from it.
            _WaitingChangeFeature = null;
            _CurrentChangingFeature = waiting;
            // A true result means reload everything; otherwise the list limits both the removal
            // and the requests.
            all = shown.GetDiff(waiting, out changed);
            if (all)
            {
                RemoveAllParts();
            }
            else
            {
                PlayerFeatureData.DeleteParts(changed, ResetFeaturePart);
            }
        }
        else
        {
            _WaitingChangeFeature = null;
            _CurrentChangingFeature = waiting;
        }

        // Must come before RequestParts, which can finish at once and set Ready; set afterwards,
        // Creating would stick and block later looks.
        _RepresentState = NpcRepresentState.Creating;
        m_nNpcResID = waiting.NpcResID;
        RequestParts(waiting, all ? null : changed);
    }

    private void RequestParts(PlayerFeatureData look, List<RepPart>? only)
    {
        _pendingParts.Clear();
        // All wanted parts are pending before the first request, so an early answer cannot finish
        // the look while others are still unasked.
        for (RepPart part = RepPart.helm; part < RepPart.count; part++)
        {
            if (look.GetPartID(part) > 0 && (only is null || only.Contains(part)))
            {
                _pendingParts.Add(part);
            }
        }

        if (_pendingParts.Count == 0)
        {
            OnLookFinished();
            return;
        }

        // Resource id 1 gives each part its own path; any other id uses one NPC file for them all.
        string? npcFile = m_nNpcResID == 1 ? null : RepresentSetting.GetNpcRes(m_nNpcResID)?.m_szResFile;
        // Iterates a copy, because OnPartFinished removes from _pendingParts during the loop.
        foreach (RepPart part in new List<RepPart>(_pendingParts))
        {
            string? path = m_nNpcResID == 1 ? look.GetAssetPath(part) : npcFile;
            if (string.IsNullOrEmpty(path))
            {
                if (m_nNpcResID == 1)
                {
                    LogHelper.ERROR("PlayerAddPart", "Failed to build the asset path of part {0}", part);
                }

                // A part that cannot be asked for counts as arrived, so the rest of the look still shows.
                OnPartFinished(part);
                continue;
            }

            if (m_requests.Remove(part, out long earlier))
            {
                UIResourceModule.DelRequest(earlier);
            }

            RepPart asked = part;
            long id = UIResourceModule.AddRequest(path, (entry, requestId, _) => OnPartLoaded(asked, entry, requestId), null);
            // The answer may arrive inside AddRequest; the part is then no longer pending and its
            // id must not be stored.
            if (_pendingParts.Contains(part))
            {
                m_requests[part] = id;
            }
        }
    }

    private void OnPartLoaded(RepPart part, ResourceCacheData entry, long requestId)
    {
        // The id is compared so that a late answer does not erase the entry of a newer request for
        // the same part.
        if (m_requests.TryGetValue(part, out long id) && id == requestId)
        {
            m_requests.Remove(part);
        }

        if (IsDestroyed || !_pendingParts.Contains(part))
        {
            return;
        }

        if (entry.Asset is { } asset)
        {
            PlayerFeatureData.CreateRepresentPart(m_nNpcResID, asset, part, CreatePart, entry);
        }

        // A failed load counts as arrived too, otherwise the look would stay in Creating.
        OnPartFinished(part);
    }

    private void OnPartFinished(RepPart part)
    {
        // With three parts pending, the first two calls return here and the third shows the whole
        // look together.
        if (!_pendingParts.Remove(part) || _pendingParts.Count > 0)
        {
            return;
        }

        foreach (NpcAnimator drawn in _FeaturePartObjMap.Values)
        {
            drawn.SceneObject.SetActive(true);
        }

        OnLookFinished();
    }

    private void OnLookFinished()
    {
        if (_CurrentChangingFeature is { } current)
        {
            // The replaced look goes back to the pool, but not when it is the very object that
            // stays shown.
            if (_FeatureParam is { } previous && !ReferenceEquals(previous, current))
            {
                PlayerFeatureData.Pool?.Despawn(previous);
            }

            _FeatureParam = current;
        }

        _CurrentChangingFeature = null;
        _RepresentState = NpcRepresentState.Ready;
        PlaceOverWindow();
        DoAction(action, true);
    }

    /// <summary>Plays the action on every drawn part; the weapons hide for the actions that put them away.</summary>
    private void DoAction(GameDefine.NpcAction value, bool force)
    {
        bool hideWeapon = PlayerFeatureData.ActionNeedHideWeapon(value);
        foreach ((Part part, NpcAnimator drawn) in _FeaturePartObjMap)
        {
            if (IsWeapon(part))
            {
                drawn.SetVisible(!hideWeapon);
            }

            drawn.SetSpeed(1);
            drawn.CrossFade(value, (int)dir, force);
        }

        Restack();
    }

    /// <summary>A drawn part that exists already is replaced, so the newer asset shows.</summary>
    private void CreatePart(NpcAsset asset, Part part, ResourceCacheData? entry)
    {
        if (_FeaturePartObjMap.ContainsKey(part))
        {
            DebugEx.LogError(string.Format(CultureInfo.InvariantCulture, "[UINpcModel] CreatePart part={0} already exist", part));
            ResetFeaturePart(part);
        }

        NpcAnimator drawn = NpcAnimatorPool.Spawn();
        // Hidden until the last pending part is finished, so a half-dressed figure is not seen.
        drawn.SceneObject.SetActive(false);
        drawn.SetAsset(asset, entry);
        drawn.SceneObject.Layer = SceneObject.Layer;
        drawn.Transform.SetParent(Transform, keepWorldPose: false);
        Vector3 scale = drawn.Transform.LocalScale;
        // Multiplies the scale it finds: (1, 1, 1) with a factor of 2 becomes (2, 2, 1).
        drawn.Transform.LocalScale = new Vector3(scale.X * fModelScale, scale.Y * fModelScale, scale.Z);
        if (drawn.Render is { } render)
        {
            render.MaskInteraction = maskInteraction;
        }

        _FeaturePartObjMap[part] = drawn;
    }

    private void ResetFeaturePart(Part part)
    {
        if (!_FeaturePartObjMap.Remove(part, out NpcAnimator? drawn))
        {
            return;
        }

        if (!drawn.IsDestroyed)
        {
            // Layer and scale are reset before pooling, since CreatePart multiplies the existing
            // scale and a reused part could otherwise grow from 2 to 4.
            drawn.SceneObject.Layer = 0;
            drawn.Transform.LocalScale = Vector3.One;
            NpcAnimatorPool.Despawn(drawn);
        }
    }

    private void RemoveAllParts()
    {
        for (Part part = Part.head; part < Part.count; part++)
        {
            ResetFeaturePart(part);
        }
    }
}

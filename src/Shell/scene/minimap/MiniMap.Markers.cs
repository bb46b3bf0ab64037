using System.Globalization;

namespace Vamtquist;

// The markers of team members and other players, by index; they are cloned from a template through the window's
// panel and deleted through it again.
public sealed partial class MiniMap
{
    /// <summary>Refreshes in a row with fewer than half the player markers in use before the last one goes.</summary>
    private const int ShrinkAfter = 513;

    public UIPanel? _panel;
    public string? _tempalte;
    public int _maxTeamMember;
    public int _useLessHalfCount;

    /// <summary>The panel, template key and team limit that the marker operations need; all three must be set.</summary>
    public void SetUIPanel(UIPanel? panel, string? szTemplate, int nMaxTeamMember)
    {
        _panel = panel;
        _tempalte = szTemplate;
        _maxTeamMember = nMaxTeamMember;
    }

    private bool CanMakeMarkers => _panel is { IsDestroyed: false } && !string.IsNullOrEmpty(_tempalte) && _maxTeamMember != 0;

    /// <summary>A new map starts without markers: every clone goes, team markers first.</summary>
    public void ResetOnSwitchMap()
    {
        DeleteClones(teamObjKey);
        DeleteClones(playerObjKey);
        teamObjPoint.Clear();
        playerObjPoint.Clear();
    }

    private void DeleteClones(List<string> keys)
    {
        if (_panel is { IsDestroyed: false } panel)
        {
            foreach (string key in keys)
            {
                panel.DeleteObject(key);
            }
        }

        keys.Clear();
    }

    public void UpdateTeamMember()
    {
        tempNpcIDSet.Clear();
        bool show = !QualityModule._NotShowTeamInMiniMap;
        if (teamRoot is not null && teamRoot.ActiveSelf != show)
        {
            teamRoot.SetActive(show);
        }
    }

    public void AddTeamMemberNpcID(int nNpcID) => tempNpcIDSet.Add(nNpcID);

    /// <summary>Shows team marker idx at a logic position; a coordinate of 0 or less hides it.</summary>
    public void SetTeamMemberLogicPos(int idx, float _offsetX, float _offsetY)
    {
        if (_offsetX > 0 && _offsetY > 0)
        {
            if (GetTeamObjPoint(idx)?.GetComponent<UIHudMiniMapPlayer>() is { } marker)
            {
                marker.Enable(MiniMapPlayerTypeEnum.Team);
                marker.Position = new Vector2(_offsetX, _offsetY);
            }
        }
        else if (teamObjPoint.TryGetValue(idx, out SceneObject? existing))
        {
            existing.GetComponent<UIHudMiniMapPlayer>()?.Disable();
        }
    }

    /// <summary>Marks every shown player but the own one and team members, friend or enemy; hides the rest.</summary>
    public void UpdatePlayerPos()
    {
        if (!QualityModule._ShowPlayerInMiniMap)
        {
            if (playerRoot is { ActiveSelf: true })
            {
                playerRoot.SetActive(false);
            }

            return;
        }

        if (playerRoot is { ActiveSelf: false })
        {
            playerRoot.SetActive(true);
        }

        int index = 0;
        foreach (Npc npc in NpcManager.m_ShowingPlayer.Values)
        {
            if (npc is null || npc.IsDestroyed || !npc.IsPlayerKind() || npc.m_bIsMe || tempNpcIDSet.Contains(npc.m_nNpcID)
                || npc.m_Object is not { } body || GetPlayerObjPoint(index) is not { } marker)
            {
                continue;
            }

            marker.Enable(npc.IsFriend ? MiniMapPlayerTypeEnum.Friend : MiniMapPlayerTypeEnum.Enemy);
            Vector3 at = body.Transform.Position;
            marker.Position = new Vector2(at.X * 800, at.Y * 1600);
            index++;
        }

        for (int i = index; i < nLastDisableIndex; i++)
        {
            if (playerObjPoint.TryGetValue(i, out UIHudMiniMapPlayer? unused))
            {
                unused.Disable();
            }
        }

        nLastDisableIndex = index;
        ShrinkPlayerMarkers(index);
    }

    /// <summary>A long run of refreshes that use fewer than half of many markers deletes the last marker.</summary>
    private void ShrinkPlayerMarkers(int inUse)
    {
        int count = playerObjPoint.Count;
        if (_panel is not { IsDestroyed: false } panel || count <= 4 || count <= 2 * inUse)
        {
            return;
        }

        if (_useLessHalfCount++ < ShrinkAfter)
        {
            return;
        }

        _useLessHalfCount = 0;
        int last = count - 1;
        panel.DeleteObject(playerObjKey[last]);
        playerObjKey.RemoveAt(last);
        playerObjPoint.Remove(last);
    }

    /// <summary>The player marker at index, made on first use; none without a panel or beyond the quality's limit.</summary>
    public UIHudMiniMapPlayer? GetPlayerObjPoint(int index)
    {
        if (!CanMakeMarkers)
        {
            return null;
        }

        if (playerObjPoint.TryGetValue(index, out UIHudMiniMapPlayer? known))
        {
            return known;
        }

        if (playerObjPoint.Count >= QualityModule._MaxShowPlayerCount
            || MakeMarker("player{0}", "Player", index) is not { } made)
        {
            return null;
        }

        if (made.Clone.GetComponent<UIHudMiniMapPlayer>() is not { } marker)
        {
            // Without its component the clone is no marker; it must not linger under a key nobody holds.
            _panel!.DeleteObject(made.Key);
            return null;
        }

        playerObjKey.Add(made.Key);
        playerObjPoint[index] = marker;
        return marker;
    }

    /// <summary>The team marker at index, made on first use; none without a panel or beyond the team's limit.</summary>
    public SceneObject? GetTeamObjPoint(int index)
    {
        if (!CanMakeMarkers)
        {
            return null;
        }

        if (teamObjPoint.TryGetValue(index, out SceneObject? known))
        {
            return known;
        }

        if (teamObjPoint.Count >= _maxTeamMember || MakeMarker("team{0}", "Team", index) is not { } made)
        {
            return null;
        }

        teamObjKey.Add(made.Key);
        teamObjPoint[index] = made.Clone;
        return made.Clone;
    }

    private (string Key, SceneObject Clone)? MakeMarker(string nameFormat, string parentKey, int index)
    {
        string name = string.Format(CultureInfo.InvariantCulture, nameFormat, index);
        if (_panel!.CloneObject(_tempalte!, name, parentKey) is not { } key)
        {
            return null;
        }

        return _panel.GetObject(key) is { } clone ? (key, clone) : null;
    }
}

namespace Vamtquist;

// The markers of team members and other players, by index; they are made through the window's panel.
public sealed partial class MiniMap
{
    public void UpdateTeamMember()
    {
        tempNpcIDSet.Clear();
        if (teamRoot is not null && teamRoot.ActiveSelf == HideTeam)
        {
            teamRoot.SetActive(!HideTeam);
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
        if (!ShowPlayers)
        {
            playerRoot?.SetActive(false);
            return;
        }

        if (playerRoot is not null && !playerRoot.ActiveSelf)
        {
            playerRoot.SetActive(true);
        }

        int index = 0;
        foreach (Npc npc in NpcManager.m_ShowingPlayer.Values)
        {
            if (npc is null || !npc.IsPlayerKind() || npc.m_bIsMe || tempNpcIDSet.Contains(npc.m_nNpcID)
                || GetPlayerObjPoint(index) is not { } marker || npc.m_Object is not { } body)
            {
                continue;
            }

            // The presentation does not tell friends from enemies yet: every other player shows as a friend.
            marker.Enable(MiniMapPlayerTypeEnum.Friend);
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
    }

    /// <summary>The player marker at index; none while the window has given no panel to make markers with.</summary>
    public UIHudMiniMapPlayer? GetPlayerObjPoint(int index) => playerObjPoint.GetValueOrDefault(index);

    /// <summary>The team marker at index; none while the window has given no panel to make markers with.</summary>
    public SceneObject? GetTeamObjPoint(int index) => teamObjPoint.GetValueOrDefault(index);
}

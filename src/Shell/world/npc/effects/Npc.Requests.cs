namespace Vamtquist;

// Requests of this NPC's effect, shadow and title resources: the own player's queue for the own player, the NPC
// queue for everyone else, both keyed by the NPC id so that clearing the NPC cancels them.
public sealed partial class Npc
{
    /// <summary>
    /// Asks for the path; false when this NPC already waits for it, since the queue then drops the request and its
    /// answer would never come.
    /// </summary>
    private bool RequestOwnResource(string path, Answer answer, object? param)
    {
        if (m_bIsMe)
        {
            MainRoleResourceModule queue = MainRoleResourceModule.Instance;
            if (queue.MainRoleResRequest.TryGetValue(m_nNpcID, out var own) && own.ContainsKey(path))
            {
                return false;
            }

            queue.AddMainRoleResRequest(m_nNpcID, path, ResourceWaitResSortWeight.RWRSW_OWN_ROLE, answer.Own, param);
            return true;
        }

        NpcResourceModule npcQueue = NpcResourceModule.Instance;
        if (npcQueue.NpcResRequest.TryGetValue(m_nNpcID, out var others) && others.ContainsKey(path))
        {
            return false;
        }

        npcQueue.AddNpcResRequest(m_nNpcID, path, ResourceWaitResSortWeight.RWRSW_OTHER_ROLE, answer.Other, param);
        return true;
    }

    /// <summary>One answer handler in the shape of each queue, made once.</summary>
    private sealed class Answer(MainRoleResourceModule.onAssetFinishHandler own)
    {
        public MainRoleResourceModule.onAssetFinishHandler Own { get; } = own;

        public NpcResourceModule.onAssetFinishHandler Other { get; } = new(own);
    }

    private static readonly Answer EffectAnswer = new(OnNpcEffectLoadFinish);
    private static readonly Answer ShadowAnswer = new(OnShadowLoadFinish);
    private static readonly Answer TitleBackAnswer = new(OnNpcTitleBGEffectLoadFinish);
}

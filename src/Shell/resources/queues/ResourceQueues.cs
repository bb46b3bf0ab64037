namespace Vamtquist;

/// <summary>The order in which the request queues run in one logic frame.</summary>
public static class ResourceQueues
{
    /// <summary>
    /// Preload trimming and the interface queue first; while interface paths still wait to start, the world's
    /// queues hold still, so interface loads are never delayed by world loads.
    /// </summary>
    public static void Active()
    {
        PreloadResource.Active();
        UIResourceModule.Activate();
        if (UIResourceModule.GetWaitLoadResCount() > 0)
        {
            return;
        }

        MainRoleResourceModule.Instance.Activate();
        AssetResourceModule.Activate();
        MissileResourceModule.Instance.Activate();
        NpcResourceModule.Instance.Activate();
    }
}

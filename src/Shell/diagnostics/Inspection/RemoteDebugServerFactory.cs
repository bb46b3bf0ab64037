namespace Vamtquist;

/// <summary>
/// Starts the inspection server on its ports and keeps handing it the roots that live across scene loads: on
/// wake, on enable, at the first scene other than "Main" and ten seconds of game time after that.
/// </summary>
public sealed class RemoteDebugServerFactory : Component
{
    public int ServerPort = 12000;
    public int BroadcastPort = 12000;
    public List<SceneObject> m_donDestroyRootObjects = [];
    public bool m_isEnterLoginScene;
    public float m_delayTime = float.MaxValue;

    private bool _woken;

    protected override void OnCreated()
    {
        _woken = true;
        var existing = new List<RemoteDebugServer>();
        SceneObject.FindComponents(existing);
        if (existing.Count > 0)
        {
            SceneObject.Destroy();
            EngineLog.Error("RemoteDebugServerFactory init fail");
        }
        else
        {
            RemoteDebugServer.DEFAULT_SERVER_PORT = ServerPort == 0 ? 12000 : ServerPort;
            RemoteDebugServer.DEFAULT_BROADCAST_PORT = BroadcastPort == 0 ? 12000 : BroadcastPort;
            SceneObject.AddComponent<RemoteDebugServer>();
        }

        RegisterRoots();
        EngineLog.Warning("init RemoteDebugServerFactory" + new string('.', 27));
    }

    protected override void OnEnabled()
    {
        // Wake registers on its own; enabling right after it registers a second copy, as every enable does.
        RegisterRoots();
    }

    protected override void OnFrame()
    {
        if (!m_isEnterLoginScene && Scenes.Active.Name != "Main")
        {
            m_isEnterLoginScene = true;
            m_delayTime = (float)Time.SinceStart + 10f;
            RegisterRoots();
        }

        if (Time.SinceStart > m_delayTime)
        {
            m_delayTime = float.MaxValue;
            RegisterRoots();
        }
    }

    /// <summary>Appends the active roots kept across scene loads to the server's list; nothing is removed first.</summary>
    public void RegisterRoots()
    {
        RemoteDebugServer? server = SceneObject.GetComponent<RemoteDebugServer>();
        if (server is null || !_woken)
        {
            return;
        }

        m_donDestroyRootObjects = [];
        foreach (SceneObject root in Scenes.Persistent.Roots)
        {
            if (root.ActiveSelf && !root.IsDestroyed)
            {
                m_donDestroyRootObjects.Add(root);
            }
        }

        server.DontDestroyRoots.AddRange(m_donDestroyRootObjects);
    }
}

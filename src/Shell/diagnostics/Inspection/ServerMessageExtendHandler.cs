namespace Vamtquist;

/// <summary>
/// The inspection messages of this client: shader archives uploaded from the inspector, swapped into and out of
/// live materials, and the keyword sets in use. Runs on the main thread.
/// </summary>
public sealed partial class ServerMessageExtendHandler
{
    public readonly List<UpdateShader> m_UploadShaderPool = [];
    public readonly List<UpdateShader> m_RevertShaderPool = [];

    private readonly RemoteDebugServer _server;
    private readonly List<string> _replaceOrder = [];
    private readonly Dictionary<string, List<Material>> replaceMaterials = [];
    private readonly List<Material> m_KeywordMaterials = [];

    public ServerMessageExtendHandler(RemoteDebugServer server)
    {
        _server = server;
        server.AddCallback<rdtTcpMessageRefreshShader>(OnRefreshShader);
        server.AddCallback<rdtTcpMessageUploadShader>(OnUploadShader);
        server.AddCallback<rdtTcpMessageReplaceShader>(OnReplaceShader);
        server.AddCallback<rdtTcpMessageReplaceAllShader>(OnReplaceAllShader);
        server.AddCallback<rdtTcpMessageRevertShader>(OnRevertShader);
        server.AddCallback<rdtTcpMessageRevertAllShader>(OnRevertAllShader);
        server.AddCallback<rdtTcpMessageKeywordsShader>(OnKeywordsShader);
    }

    /// <summary>
    /// Takes a shader archive. When it or its shader does not load, the reply says false and neither pool changes;
    /// a reply of true would have the inspector swap a shader that is not there.
    /// </summary>
    public void OnUploadShader(rdtTcpMessageUploadShader message)
    {
        if (message.m_ShaderAB is not { Length: > 0 } bytes || string.IsNullOrEmpty(message.m_ShaderName))
        {
            return;
        }

        UpdateShader? entry = FindEntry(m_UploadShaderPool, message.m_ShaderName);
        bool loaded;
        if (entry is not null)
        {
            loaded = entry.SetUploadData(message.m_FileName, message.m_ShaderName, bytes);
        }
        else
        {
            // Of two shaders with one name the engine finds the first loaded, so even with the new archive's shader
            // loaded this is the original, the one a revert goes back to.
            entry = new UpdateShader();
            loaded = entry.SetUploadData(message.m_FileName, message.m_ShaderName, bytes);
            if (loaded)
            {
                m_UploadShaderPool.Add(entry);
                m_RevertShaderPool.Add(new UpdateShader
                {
                    m_ShaderName = message.m_ShaderName,
                    m_Shader = Shader.Find(message.m_ShaderName),
                });
            }
        }

        _server.Send(new rdtTcpMessageUploadShaderState { isUploadSuccess = loaded, m_ShaderName = message.m_ShaderName });
        OnRefreshShader(new rdtTcpMessageRefreshShader());
    }

    public void OnRefreshShader(rdtTcpMessageRefreshShader message)
    {
        List<string>? names = null;
        foreach (UpdateShader entry in m_UploadShaderPool)
        {
            (names ??= []).Add(entry.m_ShaderName);
        }

        _server.Send(new rdtTcpMessageRefreshShader { m_ShaderNames = names });
    }

    private static UpdateShader? FindEntry(List<UpdateShader> pool, string shaderName)
    {
        foreach (UpdateShader entry in pool)
        {
            if (entry.m_ShaderName == shaderName)
            {
                return entry;
            }
        }

        return null;
    }
}

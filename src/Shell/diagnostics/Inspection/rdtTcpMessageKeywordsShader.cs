/*
 * Serves as both request and reply of the keyword query; the handler copies the request's fields
 * into the reply and fills in m_Keywords. Values are written without names, so Read has to take
 * them in the order Write puts them.
 */
namespace Vamtquist;

/// <summary>Inspection message, both ways: the keyword sets in use by the materials of one shader.</summary>
public sealed class rdtTcpMessageKeywordsShader : IInspectorMessage
{
    public uint m_CmdID;

    public bool m_FindGlobalKeywords;

    /// <summary>
    /// Ignored when m_FindGlobalKeywords is set; 0 means no object.
    /// </summary>
    public int m_SceneObjectId;

    public string m_ShaderName = "";

    /// <summary>
    /// Null in a reply when no keywords were found; the handler does not read it from a request.
    /// </summary>
    public List<string>? m_Keywords;

    public string m_ShaderPath = "";

    public string m_ProjectDir = "";

    public string m_AssetPath = "";

    public void Write(InspectorWriter writer)
    {
        writer.Write(m_CmdID);
        writer.Write(m_FindGlobalKeywords);
        writer.Write(m_SceneObjectId);
        writer.Write(m_ShaderName);
        writer.Write(m_Keywords);
        writer.Write(m_ShaderPath);
        writer.Write(m_ProjectDir);
        writer.Write(m_AssetPath);
    }

    public void Read(InspectorReader reader)
    {
        m_CmdID = reader.ReadUInt();
        m_FindGlobalKeywords = reader.ReadBool();
        m_SceneObjectId = reader.ReadInt();
        m_ShaderName = reader.ReadString();
        m_Keywords = reader.ReadStrings();
        m_ShaderPath = reader.ReadString();
        m_ProjectDir = reader.ReadString();
        m_AssetPath = reader.ReadString();
    }
}

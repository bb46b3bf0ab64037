/*
 * Answers a keyword query in one pass: the request picks the renderers, either those a scene-wide
 * search finds or those on one object, and Visit boils each material down to one string of its
 * keywords. The handler's m_KeywordMaterials field marks the materials already visited, so it has
 * to be empty when a query starts. The reply echoes the request's other fields.
 */
namespace Vamtquist;

/// <summary>The keyword query: which keyword sets the materials of one shader use.</summary>
public sealed partial class ServerMessageExtendHandler
{
    /// <summary>Replies with the request, its keyword list replaced by the distinct non-empty keyword sets found.</summary>
    public void OnKeywordsShader(rdtTcpMessageKeywordsShader message)
    {
        // Stays empty when the id is 0, unknown or of a destroyed object; the reply still goes out
        // then, with null keywords.
        var renderers = new List<Renderer>();
        if (message.m_FindGlobalKeywords)
        {
            SceneObject.FindComponents(renderers);
        }
        else if (message.m_SceneObjectId != 0 && SceneObject.FindById(message.m_SceneObjectId) is SceneObject { IsDestroyed: false } target)
        {
            target.GetComponents(renderers);
        }

        var result = new List<string>();
        m_KeywordMaterials.Clear();
        foreach (Renderer renderer in renderers)
        {
            Visit(renderer.Material, message.m_ShaderName, result);
            Visit(renderer.SharedMaterial, message.m_ShaderName, result);
        }

        // Emptied again so that the handler holds no references to materials between queries.
        m_KeywordMaterials.Clear();
        _server.Send(new rdtTcpMessageKeywordsShader
        {
            m_CmdID = message.m_CmdID,
            m_FindGlobalKeywords = message.m_FindGlobalKeywords,
            m_SceneObjectId = message.m_SceneObjectId,
            m_ShaderName = message.m_ShaderName,
            m_Keywords = result.Count == 0 ? null : result,
            m_ShaderPath = message.m_ShaderPath,
            m_ProjectDir = message.m_ProjectDir,
            m_AssetPath = message.m_AssetPath,
        });
    }

    private void Visit(Material? material, string shaderName, List<string> result)
    {
        if (material is null || material.IsDestroyed || material.Shader is null || material.Shader.Name != shaderName
            || m_KeywordMaterials.Contains(material))
        {
            return;
        }

        m_KeywordMaterials.Add(material);
        string joined = "";
        foreach (string keyword in material.Keywords)
        {
            if (keyword.Length > 0)
            {
                // Keywords "A", "" and "B" give "A B". Order counts: a material listing "B" before
                // "A" adds a second entry.
                joined = joined.Length == 0 ? keyword : joined + " " + keyword;
            }
        }

        if (joined.Length > 0 && !result.Contains(joined))
        {
            result.Add(joined);
        }
    }
}

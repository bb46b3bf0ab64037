/*
 * Replacing and reverting share one algorithm and differ only in the pool passed in and the type
 * of the reply. ReplaceShader runs each renderer's materials past the pool entries, Swap changes
 * those whose shader has the entry's name, and the names and counts go back to the inspector. A
 * revert matches by name too, so it reaches a swapped material only if the uploaded shader bears
 * the name of its pool entry. The fields replaceMaterials and _replaceOrder are scratch state for
 * one run, emptied at both ends.
 */
namespace Vamtquist;

/// <summary>Swapping pool shaders into materials, and the keyword query.</summary>
public sealed partial class ServerMessageExtendHandler
{
    public void OnReplaceShader(rdtTcpMessageReplaceShader message) =>
        SwapOnObject(message.m_SceneObjectId, m_UploadShaderPool, revert: false);

    public void OnReplaceAllShader(rdtTcpMessageReplaceAllShader message) =>
        _server.Send(ReplaceState(ReplaceShader(ActiveRenderers(), m_UploadShaderPool), revert: false));

    public void OnRevertShader(rdtTcpMessageRevertShader message) =>
        SwapOnObject(message.m_SceneObjectId, m_RevertShaderPool, revert: true);

    public void OnRevertAllShader(rdtTcpMessageRevertAllShader message) =>
        _server.Send(ReplaceState(ReplaceShader(ActiveRenderers(), m_RevertShaderPool), revert: true));

    /// <summary>
    /// Sets each pool shader on every material of the renderers that uses a shader of that name; the result holds
    /// the names met, in order, and how many materials changed for each (0 when all used it already).
    /// </summary>
    public (List<string> Names, List<int> Counts) ReplaceShader(List<Renderer> renderers, List<UpdateShader> pool)
    {
        replaceMaterials.Clear();
        _replaceOrder.Clear();
        foreach (Renderer renderer in renderers)
        {
            foreach (UpdateShader entry in pool)
            {
                // An entry without a live shader has nothing to assign and adds no name to the
                // reply.
                if (entry.m_Shader is null || entry.m_Shader.IsDestroyed)
                {
                    continue;
                }

                Swap(renderer.Material, entry);
                Swap(renderer.SharedMaterial, entry);
            }
        }

        var names = new List<string>(_replaceOrder);
        var counts = new List<int>(_replaceOrder.Count);
        foreach (string name in _replaceOrder)
        {
            // Both lists share an index: if three materials use "X" and one already has the pool's
            // shader, names is ["X"] and counts is [2].
            counts.Add(replaceMaterials[name].Count);
        }

        replaceMaterials.Clear();
        _replaceOrder.Clear();
        return (names, counts);
    }

    private void Swap(Material? material, UpdateShader entry)
    {
        if (material is null || material.IsDestroyed || material.Shader is null || material.Shader.Name != entry.m_ShaderName)
        {
            return;
        }

        // The name is recorded before the check for a needed change, which is how a count of 0
        // comes to be reported.
        if (!replaceMaterials.TryGetValue(entry.m_ShaderName, out List<Material>? changed))
        {
            changed = [];
            replaceMaterials[entry.m_ShaderName] = changed;
            _replaceOrder.Add(entry.m_ShaderName);
        }

        // A material shared by several renderers is met more than once but changed and counted
        // once.
        if (changed.Contains(material) || material.Shader == entry.m_Shader)
        {
            return;
        }

        material.Shader = entry.m_Shader!;
        changed.Add(material);
    }

    private void SwapOnObject(int id, List<UpdateShader> pool, bool revert)
    {
        // No reply is sent for an id of 0, an unknown object or a destroyed one.
        if (id == 0 || SceneObject.FindById(id) is not SceneObject target || target.IsDestroyed)
        {
            return;
        }

        var renderers = new List<Renderer>();
        target.GetComponents(renderers);
        _server.Send(ReplaceState(ReplaceShader(renderers, pool), revert));
    }

    private static IInspectorMessage ReplaceState((List<string> Names, List<int> Counts) result, bool revert) =>
        revert
            ? new rdtTcpMessageRevertShaderState { m_ShaderNames = result.Names, m_ReplaceCounts = result.Counts }
            : new rdtTcpMessageReplaceShaderState { m_ShaderNames = result.Names, m_ReplaceCounts = result.Counts };

    private static List<Renderer> ActiveRenderers()
    {
        var renderers = new List<Renderer>();
        SceneObject.FindComponents(renderers);
        return renderers;
    }
}

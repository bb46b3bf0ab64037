namespace Vamtquist;

// Shaders by name, looked up once each.
public static partial class UtilsHelper
{
    /// <summary>Every name asked for, with the shader found for it or none.</summary>
    public static readonly Dictionary<string, Shader?> CacheShaders = [];

    static UtilsHelper() => EngineSession.Join(CacheShaders.Clear);

    /// <summary>The shader of that name; a missing one is logged once and stays missing until the cache is cleared.</summary>
    public static Shader? FindShader(string name)
    {
        if (CacheShaders.TryGetValue(name, out Shader? cached))
        {
            return cached;
        }

        Shader? shader = Shader.Find(name);
        if (shader is null)
        {
            LogHelper.ERROR("UtilsHelper", "缺少Shader：{0}， 检查Graphics Settings的预置shader", [name]);
        }

        CacheShaders[name] = shader;
        return shader;
    }
}

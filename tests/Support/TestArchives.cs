using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Testing;

/// <summary>Builds small archives in memory for tests outside the engine.</summary>
public static class TestArchives
{
    /// <summary>An archive holding one shader asset under <paramref name="entryName"/>.</summary>
    public static byte[] WithShader(string entryName, string shaderName, string source) =>
        new ArchiveWriter("test shaders")
            .Add(entryName, AssetKinds.Shader, new ShaderData(shaderName, source).ToBytes())
            .ToBytes();
}

using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Testing;

/// <summary>Writes small real archives, and the manifest archive, with the engine's own archive writer.</summary>
public static class TestArchives
{
    /// <summary>Writes an archive of text assets (name, text) to path.</summary>
    public static void WriteText(string path, string archiveName, params (string Name, string Text)[] assets)
    {
        var writer = new ArchiveWriter(archiveName);
        foreach (var (name, text) in assets)
        {
            writer.Add(name, AssetKinds.Text, Encoding.UTF8.GetBytes(text));
        }

        Save(path, writer);
    }

    /// <summary>Writes an archive of templates (name, JSON).</summary>
    public static void WriteTemplates(string path, string archiveName, params (string Name, string Json)[] templates) =>
        WriteJson(path, archiveName, AssetKinds.Template, templates);

    /// <summary>Writes an archive of scenes (name, JSON).</summary>
    public static void WriteScenes(string path, string archiveName, params (string Name, string Json)[] scenes) =>
        WriteJson(path, archiveName, AssetKinds.Scene, scenes);

    private static void WriteJson(string path, string archiveName, string kind, (string Name, string Json)[] assets)
    {
        var writer = new ArchiveWriter(archiveName);
        foreach (var (name, json) in assets)
        {
            writer.Add(name, kind, Encoding.UTF8.GetBytes(json));
        }

        Save(path, writer);
    }

    /// <summary>Writes an archive holding one RGBA8 texture of the given size.</summary>
    public static void WriteTexture(string path, string archiveName, string assetName, int width, int height)
    {
        var payload = new byte[12 + (width * height * 4)];
        BinaryPrimitives.WriteInt32LittleEndian(payload, width);
        BinaryPrimitives.WriteInt32LittleEndian(payload.AsSpan(4), height);
        payload[8] = 1;
        Save(path, new ArchiveWriter(archiveName).Add(assetName, AssetKinds.Texture, payload));
    }

    /// <summary>Writes the manifest archive: each archive with the archives it needs directly.</summary>
    public static void WriteManifest(string path, string platform, Dictionary<string, string[]> dependencies)
    {
        var archives = new List<object>();
        foreach (var (name, needs) in dependencies)
        {
            archives.Add(new { name, hash = "", dependencies = needs });
        }

        byte[] manifest = JsonSerializer.SerializeToUtf8Bytes(new { archives });
        Save(path, new ArchiveWriter(platform.ToLowerInvariant()).Add(ArchiveManifest.EntryName, AssetKinds.Manifest, manifest));
    }

    /// <summary>An archive holding one shader asset under <paramref name="entryName"/>.</summary>
    public static byte[] WithShader(string entryName, string shaderName, string source) =>
        new ArchiveWriter("test shaders")
            .Add(entryName, AssetKinds.Shader, new ShaderData(shaderName, source).ToBytes())
            .ToBytes();

    private static void Save(string path, ArchiveWriter writer)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, writer.ToBytes());
    }
}

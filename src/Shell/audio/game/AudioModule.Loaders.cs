using Vamtquist.AudioEngine;

namespace Vamtquist;

/// <summary>The loaders the facade hands the middleware: the sound bank and clips under the resource root.</summary>
public sealed partial class AudioModule
{
    private const string ResourceRoot = "Assets/Game";

    /// <summary>The middleware's clip loader: a clip under the resource root, held once per path.</summary>
    internal static AudioClip? LoadAudioClipSync(string szPath)
    {
        if (Key(szPath) is not { } path)
        {
            return null;
        }

        if (_ClipSet.TryGetValue(path, out var held))
        {
            return held.Asset as AudioClip;
        }

        var entry = AssetResourceModule.LoadAudioResourceSync(path);
        if (entry?.Asset is not AudioClip clip)
        {
            // A failed load keeps no cache entry, so the next play of the sound tries the file again.
            if (entry is not null && entry.refCount <= 0 && AssetResourceModule.cacheAudioLoader.Remove(path))
            {
                entry.loader.Release();
            }

            return null;
        }

        entry.AddRef();
        _ClipSet[path] = entry;
        return clip;
    }

    /// <summary>The middleware's clip releaser: drops the module's hold on the path; always true.</summary>
    internal static bool ReleaseAudioClip(string szPath)
    {
        if (Key(szPath) is { } path && _ClipSet.Remove(path, out var held))
        {
            held.RemoveRef();
        }

        return true;
    }

    /// <summary>The middleware's bank loader: the path without "Assets/Game/", through the resource module.</summary>
    internal static AudioEngineData? LoadAudioEngineMangerData(string dataPath)
    {
        string path = dataPath.Replace(ResourceRoot + "/", "", StringComparison.Ordinal);
        if (ResourceModule.LoadResourceSync(path) is not TextAsset text)
        {
            return null;
        }

        return AudioEngineManager.ReadText(text.Text, dataPath);
    }

    // A path that does not name the resource root is refused; every "Assets/Game/" in it is cut out.
    private static string? Key(string path)
    {
        if (!path.Contains(ResourceRoot, StringComparison.Ordinal))
        {
            return null;
        }

        return path.Replace(ResourceRoot + "/", "", StringComparison.Ordinal);
    }
}

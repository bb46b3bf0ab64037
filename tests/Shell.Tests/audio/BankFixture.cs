using Vamtquist.AudioEngine;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Audio;

/// <summary>
/// A scene world with a manager whose bank files come from texts held here by path, and the console's lines.
/// </summary>
internal sealed class BankFixture : IDisposable
{
    public const string Folder = "Assets/AudioEngine/Data/Resources";

    private readonly EngineWorld _world = new();
    private readonly ConsoleCapture _console = new();

    public BankFixture()
    {
        AudioEngineManager.LoadAudioEngineDataFunc += Read;
        var host = new SceneObject("AudioEngineManager");
        host.SetActive(false);
        Manager = host.AddComponent<AudioEngineManager>();
        Manager.autoLoadDataAsset = false;
        host.SetActive(true);
    }

    public AudioEngineManager Manager { get; }

    /// <summary>Bank files by path under the data folder, such as "AudioEngineData_Audio/root.asset".</summary>
    public Dictionary<string, string> Files { get; } = [];

    public List<string> Reads { get; } = [];

    public List<(ConsoleSeverity Severity, string Text)> Lines => _console.Lines;

    public List<string> Of(ConsoleSeverity severity) =>
        [.. _console.Lines.Where(line => line.Severity == severity).Select(line => line.Text)];

    /// <summary>Three root files, each holding its objects under the root at depth 0.</summary>
    public void SetRoots(string audio, string events, string gameSyncs)
    {
        Files["AudioEngineData_Audio/root.asset"] = audio;
        Files["AudioEngineData_Events/root.asset"] = events;
        Files["AudioEngineData_GameSyncs/root.asset"] = gameSyncs;
    }

    public bool Load() => AudioEngineManager.LoadDataAsset(true, true);

    /// <summary>Runs frames of the scene world.</summary>
    public void Step(int frames = 1, double seconds = 1.0 / 60) => _world.Step(frames, seconds);

    public void Dispose()
    {
        if (!Manager.IsDestroyed)
        {
            Manager.SceneObject.DestroyImmediate();
        }

        _console.Dispose();
        _world.Dispose();
    }

    private AudioEngineData? Read(string path)
    {
        Reads.Add(path);
        string relative = path.StartsWith(Folder + "/", StringComparison.Ordinal) ? path[(Folder.Length + 1)..] : path;
        return Files.TryGetValue(relative, out string? json) ? AudioEngineManager.ReadText(json, path) : null;
    }
}

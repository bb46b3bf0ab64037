using Vamtquist.Engine;
using Vamtquist.Engine.Assets;
using Vamtquist.Testing;

namespace Vamtquist.Engine.Tests.Assets;

/// <summary>
/// A clean asset layer for one test: background loads finish on the next pump, errors are collected, assets that
/// lived before the test are held (so that its unloading leaves other parts' assets alone), and the archives it
/// opened are closed with what was loaded from them afterwards.
/// </summary>
internal sealed class AssetTestBed : IDisposable
{
    public AssetTestBed()
    {
        AssetLoading.FinishOnNextFrame = true;
        FakeTexture.Register();
        FakeSprite.Register();
        AssetLog.Error = message => Errors.Add(message);
        AssetLog.Warning = message => Errors.Add(message);
        foreach (Asset asset in _earlier)
        {
            AssetHolders.Hold(asset);
        }
    }

    private readonly List<Asset> _earlier = LoadedAssets.Snapshot();

    /// <summary>How many assets lived before the test.</summary>
    public int EarlierCount => _earlier.Count;

    public TempFolder Folder { get; } = new();

    public List<string> Errors { get; } = [];

    /// <summary>Writes an archive file into the test's folder and returns its path.</summary>
    public string Write(string fileName, ArchiveWriter writer) => Folder.Write(fileName, writer.ToBytes());

    /// <summary>An archive "base" with one 2x2 texture and a sprite on it.</summary>
    public static ArchiveWriter TextureAndSprite(string name = "base") => new ArchiveWriter(name)
        .Add("assets/game/ui/atlas.tex", FakeTexture.Kind, FakeTexture.Payload(2, 2))
        .Add("assets/game/ui/button.png", FakeSprite.Kind, FakeSprite.Payload("assets/game/ui/atlas.tex"),
            "assets/game/ui/atlas.tex");

    public void Dispose()
    {
        AssetLoading.Pump();
        Archive.CloseAll(destroyLoadedAssets: true);
        foreach (Asset asset in LoadedAssets.Snapshot())
        {
            // The stand-ins belong to these tests alone.
            if (asset is FakeTexture or FakeSprite)
            {
                asset.Destroy();
            }
        }

        foreach (Asset asset in _earlier)
        {
            AssetHolders.Release(asset);
        }

        Folder.Dispose();
    }
}

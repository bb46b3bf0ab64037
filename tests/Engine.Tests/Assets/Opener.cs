using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Assets;

/// <summary>Opens an archive and loads from it in a routine, yielding each request.</summary>
public sealed class Opener : Component
{
    public string Path = "";
    public List<string> Steps = [];

    public System.Collections.IEnumerator Open()
    {
        ArchiveRequest open = Archive.OpenAsync(Path);
        Steps.Add("opening");
        yield return open;
        AssetRequest load = open.Archive!.LoadAssetAsync<FakeSprite>("assets/game/ui/button.png");
        yield return load;
        Steps.Add(load.Asset is FakeSprite { Texture: not null } ? "loaded" : "failed");
    }
}

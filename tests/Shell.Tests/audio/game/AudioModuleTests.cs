/*
 * Checks two loads through AudioModule.LoadAudioClipSync that must give null: a path without a
 * clip, which may leave no cache entry behind, and a path that climbs above the resource root.
 */
using Vamtquist.Tests.Resources;

namespace Vamtquist.Tests.Audio.Game;

public sealed class AudioModuleTests
{
    [Fact]
    public void AClipPathThatGivesNoClipKeepsNoCacheEntrySoTheNextPlayTriesAgain()
    {
        ResourceContent.Use();
        string path = "Assets/Game/" + ResourceContent.PreferAsset;

        Assert.Null(AudioModule.LoadAudioClipSync(path));

        // The key looked up is the path without its "Assets/Game/" prefix.
        Assert.False(AssetResourceModule.cacheAudioLoader.ContainsKey(ResourceContent.PreferAsset));
    }

    [Fact]
    public void APathOutsideTheResourceRootIsRefused() =>
        Assert.Null(AudioModule.LoadAudioClipSync("../outside.wav"));
}

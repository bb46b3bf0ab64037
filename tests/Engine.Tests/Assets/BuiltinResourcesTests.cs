/*
 * Checks that built-in resources load from a mounted archive by a path without extension and in
 * any case, that a missing one gives null, and that the mounted archive stays out of
 * Archive.OpenArchives.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class BuiltinResourcesTests : IDisposable
{
    private readonly AssetTestBed _bed = new();

    public void Dispose()
    {
        // The mount is static and outlives the test, so it is pointed at a path where nothing was
        // written before the folder is removed.
        BuiltinResources.Mount(_bed.Folder["none"]);
        _bed.Dispose();
    }

    [Fact]
    public void Built_in_resources_load_by_path_without_extension_and_a_missing_one_gives_none()
    {
        var writer = new ArchiveWriter("builtin")
            .Add("internalres/eventsystem.template", AssetKinds.Text, "{}"u8.ToArray());
        Assert.True(BuiltinResources.Mount(_bed.Write("builtin.archive", writer)));

        Assert.Equal("{}", BuiltinResources.Load<TextAsset>("InternalRes/EventSystem")!.Text);
        Assert.Null(BuiltinResources.Load("InternalRes/Missing"));
        Assert.Empty(Archive.OpenArchives);
    }
}

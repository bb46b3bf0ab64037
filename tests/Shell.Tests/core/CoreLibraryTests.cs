/*
 * Checks that a native library the core cannot use is refused with a returned message naming the
 * file or its first missing entry, while the entries bound earlier stay usable.
 */
namespace Vamtquist.Tests.Core;

public sealed class CoreLibraryTests
{
    [Fact]
    public void ALibraryWithoutTheCoresEntriesIsRefusedByName()
    {
        // First throws when neither path exists, so this test needs liblzo2 installed.
        string library = new[] { "/usr/lib/x86_64-linux-gnu/liblzo2.so.2", "/lib/x86_64-linux-gnu/liblzo2.so.2" }
            .First(File.Exists);

        Assert.Equal($"client_scene: {library} has no entry CoreInit", CppApi.LoadLibrary(library));
        Assert.True(CppApi.HasEntry("CoreRun"));
    }

    [Fact]
    public void AMissingLibraryIsRefusedByName()
    {
        Assert.Equal("client_scene: no such file /nowhere/core.so", CppApi.LoadLibrary("/nowhere/core.so"));
    }

    [Fact]
    public void BindingNamesTheFirstMissingRequiredEntry()
    {
        Assert.Equal("CoreInit", CppApi.Bind(_ => 0));
        Assert.True(CppApi.IsBound);
    }
}

/*
 * Checks how an archive manifest is read and how it answers questions about dependencies and
 * hashes. Load packs JSON into a real archive file, opens it and loads the manifest entry back, so
 * the tests go through the same path as other assets. The sample manifest holds a shared
 * dependency and a loop, the two shapes that a careless walk would list twice or never finish.
 */
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class ArchiveManifestTests : IDisposable
{
    private const string Manifest = """
        {"archives": [
          {"name": "ui/main", "hash": "ab12", "dependencies": ["ui/atlas/common", "fonts"]},
          {"name": "ui/atlas/common", "dependencies": ["shaders"]},
          {"name": "fonts", "dependencies": ["shaders"]},
          {"name": "shaders", "dependencies": []},
          {"name": "loop/a", "dependencies": ["loop/b"]},
          {"name": "loop/b", "dependencies": ["loop/a"]}
        ]}
        """;

    private readonly AssetTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Returns null despite its type when the manifest fails to load; the test for a bad manifest
    /// relies on that.
    /// </summary>
    private ArchiveManifest Load(string json)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(json);
        var writer = new ArchiveWriter("android").Add(ArchiveManifest.EntryName, AssetKinds.Manifest, bytes);
        return Archive.Open(_bed.Write("Android", writer))!.LoadAsset<ArchiveManifest>(ArchiveManifest.EntryName)!;
    }

    /// <summary>
    /// For "ui/main" the walk goes to "ui/atlas/common", which needs "shaders" first, and then to
    /// "fonts", whose "shaders" is already listed. Names match whatever their case, a loop leaves
    /// out the archive asked about, and an unknown name gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("ui/main", new[] { "shaders", "ui/atlas/common", "fonts" })]
    [InlineData("UI/Atlas/Common", new[] { "shaders" })]
    [InlineData("shaders", new string[0])]
    [InlineData("loop/a", new[] { "loop/b" })]
    [InlineData("unknown", new string[0])]
    public void All_dependencies_come_once_each_after_what_it_needs(string archive, string[] expected)
    {
        Assert.Equal(expected, Load(Manifest).GetAllDependencies(archive));
    }

    [Fact]
    public void The_manifest_lists_archives_direct_dependencies_and_hashes()
    {
        ArchiveManifest manifest = Load(Manifest);

        Assert.Equal(6, manifest.GetAllArchives().Length);
        Assert.Equal(["ui/atlas/common", "fonts"], manifest.GetDirectDependencies("ui/main"));
        Assert.Equal("ab12", manifest.GetHash("ui/main"));
        Assert.Equal("", manifest.GetHash("fonts"));
    }

    [Fact]
    public void A_manifest_that_is_not_one_fails_its_load_with_the_file_name()
    {
        Assert.Null(Load("""{"archives": [{"dependencies": 3}]}"""));
        // The file is called "Android" while the archive inside is "android", so this
        // case-sensitive check shows that the error names the file.
        Assert.Contains("Android", Assert.Single(_bed.Errors));
    }
}

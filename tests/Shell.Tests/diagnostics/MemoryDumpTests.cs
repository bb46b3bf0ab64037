/*
 * Covers the two memory dumps of DebugModule: the one of engine resources, collected in memory or
 * written to vennummem.json in the persistent folder, and the one of Lua tables, built from what a
 * script callback reports. Both list the largest entries first with a total. The file tests point
 * the persistent folder elsewhere, so its earlier value is remembered when the class is built and
 * put back in Dispose.
 */
using System.Text.Json;

namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class MemoryDumpTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();
    private readonly string _persistent = GameEnv.GetPersistent();

    public void Dispose()
    {
        GameEnv.SetPersistent(_persistent);
        _folder.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_dump_lists_loaded_textures_with_their_bytes_largest_first_and_every_kind()
    {
        var small = new Texture(4, 4) { Name = "dump-small" };
        var large = new Texture(32, 16) { Name = "dump-large" };
        // Switched off so that the test shows inactive objects are counted as well.
        new SceneObject("hidden").AddComponent<SpriteRenderer>().SceneObject.SetActive(false);

        MemoryData data = DebugModule.CollectResourceMemory();

        var kinds = new List<string>();
        long sum = 0;
        foreach (MemoryTypeData kind in data.typeDatas)
        {
            kinds.Add(kind.objType);
            sum += kind.totalSize;
        }

        // Sorted by name here because the dump itself orders the kinds by size, which the loop at
        // the end checks.
        Assert.Equal(["Archive[]", "AudioClip[]", "Font[]", "SpriteRenderer[]", "Texture[]"], kinds.Order());
        Assert.Equal(sum, data.totalSize);
        MemoryTypeData textures = data.typeDatas.Find(k => k.objType == "Texture[]")!;
        // Looked up by name, as other textures may be loaded beside these two.
        int largeAt = textures.units.FindIndex(u => u.objName == "dump-large");
        int smallAt = textures.units.FindIndex(u => u.objName == "dump-small");
        Assert.True(largeAt >= 0 && largeAt < smallAt);
        Assert.Equal(large.ByteSize, textures.units[largeAt].size);
        Assert.Equal(small.ByteSize, textures.units[smallAt].size);
        Assert.True(large.ByteSize >= 32 * 16 * 4);
        Assert.Contains(data.typeDatas.Find(k => k.objType == "SpriteRenderer[]")!.units, u => u.objName == "hidden");
        for (int i = 1; i < data.typeDatas.Count; i++)
        {
            Assert.True(data.typeDatas[i - 1].totalSize >= data.typeDatas[i].totalSize);
        }
    }

    [Fact]
    public void A_shorter_second_dump_replaces_the_whole_file()
    {
        GameEnv.SetPersistent(_folder.Path);
        var textures = new List<Texture>();
        for (int i = 0; i < 20; i++)
        {
            textures.Add(new Texture(2, 2) { Name = "many-" + i });
        }

        DebugModule.RecordVennumResMemory();
        // With the textures gone the second dump is shorter. If it were written over the first
        // without cutting the file, the old tail would stay, names would remain and the text would
        // not parse.
        foreach (Texture texture in textures)
        {
            texture.Destroy();
        }

        DebugModule.RecordVennumResMemory();

        string written = File.ReadAllText(_folder["vennummem.json"]);
        using JsonDocument json = JsonDocument.Parse(written);
        Assert.DoesNotContain("many-", written);
        Assert.True(json.RootElement.TryGetProperty("typeDatas", out _));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dump_that_cannot_be_written_throws_and_leaves_the_last_one_whole(bool readOnly)
    {
        using var disk = new SmallDisk(_folder["disk"], kilobytes: 256);
        GameEnv.SetPersistent(disk.Path);
        DebugModule.RecordVennumResMemory();
        string before = File.ReadAllText(disk["vennummem.json"]);
        var textures = new List<Texture>();
        // The names alone take at least 2000 * 38 = 76,000 bytes, so the new dump is far larger
        // than the one on disk.
        for (int i = 0; i < 2000; i++)
        {
            textures.Add(new Texture(1, 1) { Name = "a-long-name-that-makes-the-dump-large-" + i });
        }

        // Done only after the first dump, which must be whole on the disk to be compared with
        // later.
        _ = readOnly ? disk.MakeReadOnly() : disk.Fill();

        Assert.ThrowsAny<IOException>(DebugModule.RecordVennumResMemory);
        Assert.Equal(before, File.ReadAllText(disk["vennummem.json"]));
        // A partly written helper file whose name starts the same way would show up here; just the
        // dump itself may remain.
        Assert.Single(Directory.GetFiles(disk.Path, "vennummem*"));
    }

    [Fact]
    public void The_lua_dump_holds_what_the_scripts_reported_largest_first()
    {
        // Stands in for the script side: the collector calls it with the function name, and it
        // reports its tables back through AddLuaTableData before returning. The smaller one comes
        // first, so the order in the result must come from sorting; 10 + 300 = 310.
        DebugModule.LuaCaller = function =>
        {
            Assert.Equal("Profiler:CollectTableMemory", function);
            DebugModule.AddLuaTableData("small", 10);
            DebugModule.AddLuaTableData("big", 300);
        };
        string json = DebugModule.CollectLuaTableMemoryInJoson();

        Assert.Equal(
            """{"objType":"LuaTable","totalSize":310,"units":[{"objName":"big","size":300},{"objName":"small","size":10}]}""",
            json);
    }
}

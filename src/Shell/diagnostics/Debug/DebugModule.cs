using System.Text;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Developer diagnostics called from Lua: memory dumps of engine objects and Lua tables, the switches of the log
/// console and the log-file viewer, and the start of the remote-inspection server.
/// </summary>
[LuaExport]
public static partial class DebugModule
{
    static DebugModule() => EngineSession.JoinWithStartValues(typeof(DebugModule));

    public const string EngineDumpFile = "/vennummem.json";
    public const string LuaDumpFile = "/luamem.json";

    /// <summary>The last Lua-table collection; Lua fills it through <see cref="AddLuaTableData"/>.</summary>
    public static MemoryTypeData luaTableData { get; set; } = NewLuaTableData();

    /// <summary>
    /// Runs a global Lua function by its "Table:Method" name; the launch points it at the script state. Unset, the
    /// Lua collection stays empty.
    /// </summary>
    public static Action<string>? LuaCaller { get; set; }

    public static void Init()
    {
    }

    /// <summary>Engine-object memory of five kinds, each present even when empty, kinds and units largest first.</summary>
    public static MemoryData CollectResourceMemory()
    {
        var data = new MemoryData();
        var textures = new List<Texture>();
        Texture.GetLoaded(textures);
        data.typeDatas.Add(GetMemoryTypeData(textures));
        var fonts = new List<Font>();
        Font.GetLoaded(fonts);
        data.typeDatas.Add(GetMemoryTypeData(fonts));
        data.typeDatas.Add(SpriteRenderers());
        data.typeDatas.Add(Archives());
        var clips = new List<AudioClip>();
        LoadedAssets.GetAll(clips);
        data.typeDatas.Add(GetMemoryTypeData(clips));
        foreach (MemoryTypeData kind in data.typeDatas)
        {
            data.totalSize += kind.totalSize;
        }

        data.typeDatas.Sort(static (a, b) => b.totalSize.CompareTo(a.totalSize));
        return data;
    }

    /// <summary>One kind's record: the objects' names and byte sizes, largest first, named after the list type.</summary>
    public static MemoryTypeData GetMemoryTypeData<T>(IReadOnlyList<T> objects)
        where T : Asset
    {
        var kind = new MemoryTypeData { objType = typeof(T).Name + "[]" };
        foreach (T asset in objects)
        {
            Add(kind, asset.Name, asset.ByteSize);
        }

        kind.SortUnits();
        return kind;
    }

    /// <summary>The engine-object dump as JSON, also written whole to the console.</summary>
    public static string CollectMainResMemoryInJson()
    {
        string json = MemoryJson.Write(CollectResourceMemory());
        ShellConsole.Write(ConsoleSeverity.Message, json);
        return json;
    }

    /// <summary>Empties <see cref="luaTableData"/> and lets the scripts measure their tables into it.</summary>
    public static void CollectLuaTableData()
    {
        luaTableData = NewLuaTableData();
        LuaCaller?.Invoke("Profiler:CollectTableMemory");
        luaTableData.SortUnits();
    }

    public static string CollectLuaTableMemoryInJoson()
    {
        CollectLuaTableData();
        return MemoryJson.Write(luaTableData);
    }

    /// <summary>Called back by the scripts once for each table they measured.</summary>
    public static void AddLuaTableData(string tableName, long tableSize) => Add(luaTableData, tableName, tableSize);

    /// <summary>Replaces the engine-object dump file, or leaves it as it was; file errors reach the caller.</summary>
    public static void RecordVennumResMemory() =>
        Record(GameEnv.GetPersistent() + EngineDumpFile, CollectMainResMemoryInJson(), "输出Vennum资源内存信息到 ");

    public static void RecordLuaTableMemory() =>
        Record(GameEnv.GetPersistent() + LuaDumpFile, CollectLuaTableMemoryInJoson(), "输出lua内存信息到 ");

    private static void Record(string path, string json, string message)
    {
        // Written aside first: on a full disk the previous dump stays whole.
        AtomicFile.WriteAllText(path, json);
        ShellConsole.Write(ConsoleSeverity.Message, message + path);
    }

    private static MemoryTypeData SpriteRenderers()
    {
        var renderers = new List<SpriteRenderer>();
        SceneObject.FindComponents(renderers, includeInactive: true);
        var kind = new MemoryTypeData { objType = nameof(SpriteRenderer) + "[]" };
        foreach (SpriteRenderer renderer in renderers)
        {
            // A renderer owns no pixels of its own; its sprite's texture is counted with the textures.
            Add(kind, renderer.SceneObject.Name, 0);
        }

        kind.SortUnits();
        return kind;
    }

    private static MemoryTypeData Archives()
    {
        var kind = new MemoryTypeData { objType = nameof(Archive) + "[]" };
        foreach (Archive archive in Archive.OpenArchives)
        {
            Add(kind, archive.Name, archive.ByteSize);
        }

        kind.SortUnits();
        return kind;
    }

    private static void Add(MemoryTypeData kind, string name, long size)
    {
        kind.units.Add(new MemoryUnit { objName = name, size = size });
        kind.totalSize += size;
    }

    private static MemoryTypeData NewLuaTableData() => new() { objType = "LuaTable" };
}

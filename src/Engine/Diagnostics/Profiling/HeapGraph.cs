/*
 * Builds an in-memory graph of the loaded scenes, assets, memory totals and profiler allocation
 * sites, then writes it out as one JSON object. Build comes first, once per instance: it adds the
 * root and lets the capture flags choose which branches hang below it. NodeOf is the meeting point
 * of the scene and asset branches; it turns an engine object into a node and recurses through
 * components, children and fields. Nodes, edges, sites and strings refer to one another by list
 * position, so those lists are append-only. WriteTo then flattens them, and still adds strings
 * while it writes the sites.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Vamtquist.Engine;

/// <summary>
/// The object graph of a memory snapshot, in the heap-snapshot JSON layout: flat node and edge arrays, a string
/// table, and a tree of allocation sites. Node 0 is the root; engine objects keep their instance id in the node id.
/// </summary>
internal sealed class HeapGraph
{
    // Node and edge kinds are indexes into the type lists written in "meta".
    private const int Hidden = 0;
    /// <summary>
    /// The value is the position in the Meta list: "object" is entry 3 of the node types counted
    /// from 0, "native" 8 and "synthetic" 9. Reordering a list in Meta means changing these too.
    /// </summary>
    private const int ObjectNode = 3;
    private const int Native = 8;
    private const int Synthetic = 9;
    private const int Element = 1;
    private const int Property = 2;
    private const int Internal = 3;
    /// <summary>
    /// Must equal both the number of "node_fields" in Meta and the number of values WriteNodes
    /// emits per node, because WriteEdges turns node indexes into array offsets with it.
    /// </summary>
    private const int NodeFieldCount = 7;
    /// <summary>
    /// Shared by all graphs, so reflection over a type happens once per process. It is a plain
    /// dictionary without a lock, so graphs must not be built on two threads at once.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    private readonly List<Node> _nodes = [];
    /// <summary>
    /// Compares by reference, so two distinct objects stay two nodes even if their type overrides
    /// equality.
    /// </summary>
    private readonly Dictionary<EngineObject, int> _byObject = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    private readonly List<string> _stringList = [];
    private readonly List<Site> _sites = [];
    private readonly List<string> _functions = [];
    private int _nextSyntheticId = 2;

    public int NodeCount => _nodes.Count;

    public void Build(SnapshotCaptureFlags flags)
    {
        // The root must be added before anything else to become node 0. Scenes and assets share
        // _byObject, so an asset already reached through a scene object's field gets a further
        // edge from the asset branch, not a second node.
        int root = AddNode(Synthetic, "(root)", NextId(), 0);
        if ((flags & SnapshotCaptureFlags.ManagedObjects) != 0)
        {
            AddScenes(root);
        }

        if ((flags & SnapshotCaptureFlags.NativeObjects) != 0)
        {
            AddAssets(root);
        }

        if ((flags & SnapshotCaptureFlags.NativeAllocations) != 0)
        {
            AddAllocations(root);
        }

        // Either flag adds the sites; the stack trace flag alone decides whether full stacks or
        // just innermost samples are kept.
        if ((flags & (SnapshotCaptureFlags.NativeAllocationSites | SnapshotCaptureFlags.NativeStackTraces)) != 0)
        {
            AddSites((flags & SnapshotCaptureFlags.NativeStackTraces) != 0);
        }
    }

    /// <summary>
    /// Writes the sections in a fixed order. Disposing the JSON writer flushes it but leaves the
    /// stream open for the caller.
    /// </summary>
    public void WriteTo(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        WriteMeta(json);
        WriteNodes(json);
        WriteEdges(json);
        WriteSites(json);
        // Meta declares the fields of samples and locations, but the graph gathers neither, so
        // both arrays stay empty.
        json.WriteStartArray("samples");
        json.WriteEndArray();
        json.WriteStartArray("locations");
        json.WriteEndArray();
        // The string table has to come after WriteSites, which interns function names as it goes;
        // written earlier, it would lack the entries those indexes point to.
        json.WriteStartArray("strings");
        foreach (string text in _stringList)
        {
            json.WriteStringValue(text);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private void AddScenes(int root)
    {
        int scenes = AddNode(Synthetic, "(scenes)", NextId(), 0);
        AddEdge(root, Internal, "scenes", scenes);
        var roots = new List<SceneObject>();
        // Copies the loaded scenes into a new list, so that adding the persistent scene does not
        // touch the source collection.
        var all = new List<Scene>(Scenes.Loaded) { Scenes.Persistent };
        foreach (Scene scene in all)
        {
            int sceneNode = AddNode(Synthetic, "Scene " + scene.Name, NextId(), 0);
            AddEdge(scenes, Property, scene.Name.Length > 0 ? scene.Name : "(unnamed)", sceneNode);
            roots.Clear();
            scene.GetRoots(roots);
            foreach (SceneObject item in roots)
            {
                AddEdge(sceneNode, Property, item.Name, NodeOf(item));
            }
        }
    }

    private void AddAssets(int root)
    {
        int holder = AddNode(Synthetic, "(native objects)", NextId(), 0);
        AddEdge(root, Internal, "native objects", holder);
        var assets = new List<Asset>();
        LoadedAssets.GetAll(assets);
        foreach (Asset asset in assets)
        {
            AddEdge(holder, Property, asset.Name, NodeOf(asset));
        }
    }

    /// <summary>
    /// Splits resident memory into one node per garbage collector generation plus a remainder. The
    /// generation sizes are those left after the last collection, not current ones.
    /// </summary>
    private void AddAllocations(int root)
    {
        int holder = AddNode(Synthetic, "(native allocations)", NextId(), 0);
        AddEdge(root, Internal, "native allocations", holder);
        GCMemoryInfo info = GC.GetGCMemoryInfo();
        long heap = 0;
        for (int i = 0; i < info.GenerationInfo.Length; i++)
        {
            long bytes = info.GenerationInfo[i].SizeAfterBytes;
            heap += bytes;
            AddEdge(holder, Element, i, AddNode(Hidden, "Managed heap generation " + i, NextId(), bytes));
        }

        // With 100 MB resident and generations summing to 60 MB, this gives 40 MB. The two figures
        // are measured at different moments, so the difference can be negative and is held at 0.
        long other = Math.Max(0, Device.ProcessResidentBytes - heap);
        AddEdge(holder, Element, info.GenerationInfo.Length, AddNode(Hidden, "Other resident memory", NextId(), other));
    }

    /// <summary>
    /// Turns stacks such as "Frame step &gt; Render &gt; Draw" into sites. With whole stacks that
    /// makes three nested sites and charges the bytes to "Draw"; otherwise "Draw" alone becomes a
    /// top-level site, merged with other stacks that end in the same name. The separator must match
    /// the one Profiler joins with.
    /// </summary>
    private void AddSites(bool wholeStacks)
    {
        foreach (var (stack, bytes) in Profiler.AllocationSites)
        {
            string[] frames = stack.Split(" > ");
            int parent = -1;
            int from = wholeStacks ? 0 : frames.Length - 1;
            for (int i = from; i < frames.Length; i++)
            {
                parent = SiteOf(parent, frames[i]);
            }

            _sites[parent].Bytes += bytes;
            // Counts recorded stacks that end at this site, not single allocations.
            _sites[parent].Count++;
        }
    }

    /// <summary>
    /// Finds the site with this parent and function name, or appends it. The same name under two
    /// parents gives two sites that share one entry in _functions. A parent of -1 marks a top-level
    /// site.
    /// </summary>
    private int SiteOf(int parent, string function)
    {
        for (int i = 0; i < _sites.Count; i++)
        {
            if (_sites[i].Parent == parent && _functions[_sites[i].Function] == function)
            {
                return i;
            }
        }

        int index = _functions.IndexOf(function);
        if (index < 0)
        {
            index = _functions.Count;
            _functions.Add(function);
        }

        _sites.Add(new Site { Parent = parent, Function = index });
        return _sites.Count - 1;
    }

    /// <summary>The node of an engine object, made with its out-going references on first sight.</summary>
    private int NodeOf(EngineObject value)
    {
        if (_byObject.TryGetValue(value, out int known))
        {
            return known;
        }

        bool native = value is Asset;
        long size = native ? ((Asset)value).ByteSize : EstimateSize(value.GetType());
        // Engine objects get odd ids and NextId hands out even ones from 2, so they never collide:
        // instance 7 becomes 15.
        int node = AddNode(native ? Native : ObjectNode, value.GetType().Name, value.InstanceId * 2 + 1, size);
        // Must be recorded before the edges are followed. References can form cycles, and an
        // object met again has to be found here or the recursion would not end.
        _byObject[value] = node;
        if (value is SceneObject item)
        {
            AddSceneObjectEdges(node, item);
        }

        AddFieldEdges(node, value);
        return node;
    }

    private void AddSceneObjectEdges(int node, SceneObject item)
    {
        for (int i = 0; i < item.ComponentCount; i++)
        {
            Component component = item.GetComponentAt(i);
            AddEdge(node, Property, component.GetType().Name, NodeOf(component));
        }

        Transform transform = item.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            SceneObject child = transform.GetChild(i).SceneObject;
            AddEdge(node, Property, child.Name, NodeOf(child));
        }
    }

    /// <summary>References held in the object's own fields, singly or in lists and arrays.</summary>
    private void AddFieldEdges(int node, EngineObject value)
    {
        // Looks one level deep: references inside nested lists, dictionaries or plain helper
        // objects are not followed. Null and destroyed targets get no edge, and list labels keep
        // the real position, so gaps can show.
        foreach (FieldInfo field in FieldsOf(value.GetType()))
        {
            object? held = field.GetValue(value);
            if (held is EngineObject target && !target.IsDestroyed)
            {
                AddEdge(node, Property, FieldName(field), NodeOf(target));
            }
            else if (held is IList list)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    if (list[i] is EngineObject element && !element.IsDestroyed)
                    {
                        AddEdge(node, Property, FieldName(field) + "[" + i + "]", NodeOf(element));
                    }
                }
            }
        }
    }

    // Backing fields of auto-properties are shown by the property's name.
    private static string FieldName(FieldInfo field)
    {
        string name = field.Name;
        // "<Edges>k__BackingField" has its '>' at 6, so the slice 1..6 gives "Edges". Names
        // without that form, or with nothing between the brackets, are returned whole.
        return name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
        {
            return known;
        }

        var fields = new List<FieldInfo>();
        // Walks up the base types because reflection does not return a base class's private fields
        // from the derived type; DeclaredOnly keeps inherited fields from being listed twice.
        for (Type? at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (FieldInfo field in at.GetFields(BindingFlags.Instance | BindingFlags.Public
                | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Leaves out fields whose type can hold neither an engine object nor a list, which
                // saves reading them in each snapshot.
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum && field.FieldType != typeof(string))
                {
                    fields.Add(field);
                }
            }
        }

        var found = fields.ToArray();
        FieldsByType[type] = found;
        return found;
    }

    /// <summary>An object's own bytes as the runtime lays it out: a header and its fields, each rounded to a word.</summary>
    private static long EstimateSize(Type type)
    {
        // In a 64-bit process a type with three instance fields gives 16 + 3 * 8 = 40 bytes.
        // Unlike FieldsOf this counts primitives and strings too, and whatever the fields point to
        // is left out.
        long size = 2 * IntPtr.Size;
        for (Type? at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            size += at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly).Length * (long)IntPtr.Size;
        }

        return size;
    }

    private int AddNode(int type, string name, long id, long size)
    {
        _nodes.Add(new Node(type, Intern(name), id, size));
        return _nodes.Count - 1;
    }

    /// <summary>
    /// For named edges: the label is stored as a string table index. Element edges must use the
    /// overload below, which stores the number itself; a reader tells the two apart by edge type.
    /// </summary>
    private void AddEdge(int from, int type, string name, int to) =>
        _nodes[from].Edges.Add(new Edge(type, Intern(name), to));

    private void AddEdge(int from, int type, int index, int to) => _nodes[from].Edges.Add(new Edge(type, index, to));

    private int NextId()
    {
        int id = _nextSyntheticId;
        _nextSyntheticId += 2;
        return id;
    }

    /// <summary>
    /// Returns the text's position in the string table, adding it on first use, so equal texts
    /// share one entry.
    /// </summary>
    private int Intern(string text)
    {
        if (!_strings.TryGetValue(text, out int index))
        {
            index = _stringList.Count;
            _strings[text] = index;
            _stringList.Add(text);
        }

        return index;
    }

    private void WriteMeta(Utf8JsonWriter json)
    {
        // The edge count stands ahead of the edges in the output, so it is summed up front.
        int edges = 0;
        foreach (Node node in _nodes)
        {
            edges += node.Edges.Count;
        }

        json.WriteStartObject("snapshot");
        json.WritePropertyName("meta");
        json.WriteRawValue(Meta);
        json.WriteNumber("node_count", _nodes.Count);
        json.WriteNumber("edge_count", edges);
        json.WriteNumber("trace_function_count", _functions.Count);
        json.WriteEndObject();
    }

    private void WriteNodes(Utf8JsonWriter json)
    {
        json.WriteStartArray("nodes");
        foreach (Node node in _nodes)
        {
            json.WriteNumberValue(node.Type);
            json.WriteNumberValue(node.Name);
            json.WriteNumberValue(node.Id);
            json.WriteNumberValue(node.Size);
            // Edges carry no source node. A reader assigns them by taking this many from the flat
            // edge array for each node in turn, so WriteNodes and WriteEdges must walk _nodes in
            // the same order.
            json.WriteNumberValue(node.Edges.Count);
            // The last two fields are trace_node_id and detachedness; no node is linked to an
            // allocation site.
            json.WriteNumberValue(0);
            json.WriteNumberValue(0);
        }

        json.WriteEndArray();
    }

    private void WriteEdges(Utf8JsonWriter json)
    {
        json.WriteStartArray("edges");
        foreach (Node node in _nodes)
        {
            foreach (Edge edge in node.Edges)
            {
                json.WriteNumberValue(edge.Type);
                json.WriteNumberValue(edge.NameOrIndex);
                // The target is an offset into the flat node array, not a node index: node 3 is
                // written as 21.
                json.WriteNumberValue(edge.To * NodeFieldCount);
            }
        }

        json.WriteEndArray();
    }

    /// <summary>The allocation sites as function infos and a tree whose node ids start at 1.</summary>
    private void WriteSites(Utf8JsonWriter json)
    {
        json.WriteStartArray("trace_function_infos");
        for (int i = 0; i < _functions.Count; i++)
        {
            json.WriteNumberValue(i + 1);
            json.WriteNumberValue(Intern(_functions[i]));
            json.WriteNumberValue(Intern("(samples)"));
            json.WriteNumberValue(0);
            json.WriteNumberValue(0);
            json.WriteNumberValue(0);
        }

        json.WriteEndArray();
        json.WriteStartArray("trace_tree");
        for (int i = 0; i < _sites.Count; i++)
        {
            if (_sites[i].Parent < 0)
            {
                WriteSite(json, i);
            }
        }

        json.WriteEndArray();
    }

    private void WriteSite(Utf8JsonWriter json, int index)
    {
        Site site = _sites[index];
        json.WriteNumberValue(index + 1);
        // This is the zero-based position in the function infos, whereas the function_id written
        // there is one higher.
        json.WriteNumberValue(site.Function);
        json.WriteNumberValue(site.Count);
        json.WriteNumberValue(site.Bytes);
        json.WriteStartArray();
        // Children are nested as the fifth field of their parent. A site is always created after
        // its parent, so the recursion cannot loop.
        for (int i = 0; i < _sites.Count; i++)
        {
            if (_sites[i].Parent == index)
            {
                WriteSite(json, i);
            }
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// The order of the field names is the order in which the write methods emit values; change
    /// both together.
    /// </summary>
    private const string Meta = """
        {"node_fields":["type","name","id","self_size","edge_count","trace_node_id","detachedness"],
        "node_types":[["hidden","array","string","object","code","closure","regexp","number","native","synthetic",
        "concatenated string","sliced string","symbol","bigint","object shape"],
        "string","number","number","number","number","number"],
        "edge_fields":["type","name_or_index","to_node"],
        "edge_types":[["context","element","property","internal","hidden","shortcut","weak"],"string_or_number","node"],
        "trace_function_info_fields":["function_id","name","script_name","script_id","line","column"],
        "trace_node_fields":["id","function_info_index","count","size","children"],
        "sample_fields":["timestamp_us","last_assigned_id"],
        "location_fields":["object_index","script_id","line","column"]}
        """;

    private sealed record Node(int Type, int Name, long Id, long Size)
    {
        public List<Edge> Edges { get; } = [];
    }

    private readonly record struct Edge(int Type, int NameOrIndex, int To);

    /// <summary>
    /// A class rather than a struct, so that AddSites can raise the totals in place through the
    /// list.
    /// </summary>
    private sealed class Site
    {
        public int Parent { get; init; }

        public int Function { get; init; }

        public int Count { get; set; }

        public long Bytes { get; set; }
    }
}

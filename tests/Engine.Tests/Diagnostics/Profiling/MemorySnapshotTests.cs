/*
 * Takes memory snapshots of a small scene and reads the resulting JSON back as a graph of nodes
 * and named edges. TakeSnapshot's callback arrives with the next world step, so each test
 * requests, steps and only then asserts. The nested Graph flattens nothing further: it keeps the
 * integer arrays as they are and computes positions in them, with node 0 as the root that the
 * searches start from. Tests name a path of edges, and Follow turns it into a node number whose
 * type, name, id or size can be compared.
 */
using System.Text.Json;

namespace Vamtquist.Engine.Tests.Diagnostics.Profiling;

public sealed class MemorySnapshotTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_snapshot_completes_at_the_end_of_the_frame_with_the_scene_its_references_and_assets()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var holder = child.AddComponent<Holder>();
        holder.Picture = new Texture(4, 4) { Name = "pixels" };
        var finished = new List<(string Path, bool Written)>();
        string path = _folder["one.snap"];

        MemoryProfiler.TakeSnapshot(path, (p, ok) => finished.Add((p, ok)), SnapshotCaptureFlags.All);
        // The request alone must not call back; the snapshot belongs to the end of the frame that
        // the next line steps.
        Assert.Empty(finished);
        _world.Step();

        Assert.Equal([(path, true)], finished);
        var graph = Graph.Read(path);
        // Parenting makes Child reachable through Parent, so the path goes scene, Parent, Child,
        // then the component and the property that holds the texture.
        int childNode = graph.Follow(graph.SceneHolding("Parent"), "Parent", "Child");
        int holderNode = graph.Follow(childNode, "Holder");
        int texture = graph.Follow(holderNode, "Picture");
        // Sixteen pixels at four bytes each give the expected size of 64.
        Assert.Equal(("native", "Texture", 4 * 4 * 4L), (graph.Type(texture), graph.Name(texture), graph.Size(texture)));
        // The asset list must lead to the same node as the component's reference, which shows that
        // the texture is stored once and shared between both paths.
        Assert.Equal(texture, graph.Follow(0, "native objects", "pixels"));
        // Ids are doubled plus one, so an object with instance id 7 gets node id 15 and scene
        // object ids are odd.
        Assert.Equal(child.InstanceId * 2 + 1, graph.Id(childNode));
        int generation0 = graph.Follow(0, "native allocations", null);
        Assert.Equal(("hidden", "Managed heap generation 0"), (graph.Type(generation0), graph.Name(generation0)));
    }

    [Fact]
    public void Flags_choose_what_the_snapshot_holds_and_an_unwritable_path_reports_failure()
    {
        new SceneObject("Thing");
        string path = _folder["assets.snap"];
        bool? written = null;
        MemoryProfiler.TakeSnapshot(path, (_, ok) => written = ok, SnapshotCaptureFlags.NativeObjects);
        // A plain file stands where the path needs a folder, so nothing can be created beneath it.
        string blocked = Path.Combine(_folder.Write("file", "not a folder"), "x.snap");
        MemoryProfiler.TakeSnapshot(blocked, (_, ok) => written &= ok, SnapshotCaptureFlags.All);
        _world.Step();

        // The callbacks are combined with &=, so one failure is enough for false. Reading the
        // first file below shows that the other request did write its snapshot.
        Assert.False(written);
        var graph = Graph.Read(path);
        // With only the NativeObjects flag the root has this single edge, without scenes or
        // allocations.
        Assert.Equal(["native objects"], graph.EdgeNames(0));
    }

    private sealed class Holder : Component
    {
        public Texture? Picture { get; set; }
    }

    /// <summary>Reads the flat node and edge arrays back by the field layout the file itself declares.</summary>
    private sealed class Graph
    {
        /// <summary>
        /// Node n fills _fields consecutive numbers from n * _fields; offsets 0 to 4 hold type,
        /// name, id, size and edge count.
        /// </summary>
        private readonly int[] _nodes;
        /// <summary>
        /// Each edge takes three numbers: offset 1 indexes _strings, and offset 2 is the target's
        /// position within _nodes, not its node number.
        /// </summary>
        private readonly int[] _edges;
        private readonly string[] _strings;
        private readonly string[] _nodeTypes;
        /// <summary>
        /// Node n owns the edges from _firstEdge[n] up to, but not including, _firstEdge[n + 1].
        /// The array has one entry more than there are nodes, so the last node has an end too.
        /// </summary>
        private readonly int[] _firstEdge;
        private readonly int _fields;

        private Graph(JsonElement root)
        {
            var meta = root.GetProperty("snapshot").GetProperty("meta");
            _fields = meta.GetProperty("node_fields").GetArrayLength();
            _nodeTypes = meta.GetProperty("node_types")[0].EnumerateArray().Select(t => t.GetString()!).ToArray();
            _nodes = root.GetProperty("nodes").EnumerateArray().Select(n => n.GetInt32()).ToArray();
            _edges = root.GetProperty("edges").EnumerateArray().Select(n => n.GetInt32()).ToArray();
            _strings = root.GetProperty("strings").EnumerateArray().Select(s => s.GetString()!).ToArray();
            // The declared counts must agree with the array lengths, because the arithmetic below
            // relies on whole records.
            Assert.Equal(root.GetProperty("snapshot").GetProperty("node_count").GetInt32(), _nodes.Length / _fields);
            Assert.Equal(root.GetProperty("snapshot").GetProperty("edge_count").GetInt32(), _edges.Length / 3);
            _firstEdge = new int[_nodes.Length / _fields + 1];
            for (int n = 0; n < _nodes.Length / _fields; n++)
            {
                // Edges are stored in node order, so a running sum finds where each node's begin:
                // edge counts of 2, 0 and 3 give 0, 2, 2, 5.
                _firstEdge[n + 1] = _firstEdge[n] + _nodes[n * _fields + 4];
            }

            Assert.Equal(_edges.Length / 3, _firstEdge[^1]);
        }

        public static Graph Read(string path)
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return new Graph(document.RootElement.Clone());
        }

        public string Type(int node) => _nodeTypes[_nodes[node * _fields]];

        public string Name(int node) => _strings[_nodes[node * _fields + 1]];

        public long Id(int node) => _nodes[node * _fields + 2];

        public long Size(int node) => _nodes[node * _fields + 3];

        public List<string> EdgeNames(int node)
        {
            var names = new List<string>();
            for (int e = _firstEdge[node]; e < _firstEdge[node + 1]; e++)
            {
                names.Add(_strings[_edges[e * 3 + 1]]);
            }

            return names;
        }

        public int SceneHolding(string rootName)
        {
            int scenes = Follow(0, "scenes");
            for (int e = _firstEdge[scenes]; e < _firstEdge[scenes + 1]; e++)
            {
                // Dividing by the record length turns a position into a node number; with five
                // fields, position 15 is node 3.
                int scene = _edges[e * 3 + 2] / _fields;
                if (EdgeNames(scene).Contains(rootName))
                {
                    return scene;
                }
            }

            throw new Xunit.Sdk.XunitException("no scene holds " + rootName);
        }

        /// <summary>Follows edges by name; a null step takes the first edge, whatever its name.</summary>
        public int Follow(int node, params string?[] names)
        {
            // Each name starts from the node the previous one reached; with no names the starting
            // node comes back unchanged.
            foreach (string? name in names)
            {
                int next = -1;
                // The search stops at the first match, so among edges of the same name the
                // earliest wins.
                for (int e = _firstEdge[node]; e < _firstEdge[node + 1] && next < 0; e++)
                {
                    if (name is null || _strings[_edges[e * 3 + 1]] == name)
                    {
                        int to = _edges[e * 3 + 2];
                        // A target that is not a multiple of the record length would point into
                        // the middle of a node.
                        Assert.Equal(0, to % _fields);
                        next = to / _fields;
                    }
                }

                Assert.True(next >= 0, $"no edge \"{name}\" from {Name(node)}");
                node = next;
            }

            return node;
        }
    }
}

/*
 * Exercises the remote inspection server over real loopback sockets. The constructor starts the
 * server in a scene and connects an InspectorClient; a test then sends messages, calls Pump to run
 * their handlers on its own thread, and reads the replies. Replies come back in the order of the
 * requests, and an upload is answered by two, its state and the refreshed shader list, so each
 * test has to receive them in that order.
 */
namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class InspectionServerTests : IDisposable
{
    private const string Source = "// VERTEX\nvoid main() {}\n// FRAGMENT\nvoid main() {}\n";

    private readonly EngineWorld _world = new();
    private readonly RemoteDebugServer _server;
    private readonly InspectorClient _client;

    public InspectionServerTests()
    {
        // Port 0 lets the system pick a free port, so runs do not collide; BoundPort tells which
        // one it was. It must be set before the component is added.
        RemoteDebugServer.DEFAULT_SERVER_PORT = 0;
        _server = new SceneObject("RemoteDebugServer").AddComponent<RemoteDebugServer>();
        _client = new InspectorClient(_server.BoundPort);
        // Connecting returns before the server has necessarily taken up the connection, so wait
        // until it has a writer to answer with.
        SpinWait.SpinUntil(() => _server.HasWriter, 10_000);
    }

    public void Dispose()
    {
        // The end of the world destroys the server with every other object.
        _client.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_server_announces_its_port_to_the_broadcast_port_once_a_second()
    {
        using var listener = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        int broadcastPort = ((System.Net.IPEndPoint)listener.Client.LocalEndPoint!).Port;
        RemoteDebugServer.DEFAULT_BROADCAST_PORT = broadcastPort;
        // Eight steps of 0.25 make two seconds and so exactly two announcements; the check that
        // nothing is left in the socket rules out a third.
        _world.Step(8, 0.25);
        listener.Client.ReceiveTimeout = 5000;
        var from = new System.Net.IPEndPoint(System.Net.IPAddress.Any, 0);
        string first = System.Text.Encoding.UTF8.GetString(listener.Receive(ref from));
        string second = System.Text.Encoding.UTF8.GetString(listener.Receive(ref from));

        Assert.Equal("inspect " + Application.ProductName + " " + _server.BoundPort, first);
        Assert.Equal(first, second);
        Assert.Equal(0, listener.Available);
    }

    [Fact]
    public void A_broken_archive_gets_false_and_leaves_both_pools_empty()
    {
        // Three bytes are no archive, so loading fails. The client still gets both replies, the
        // state with false and the shader list with null names.
        _client.Send(new rdtTcpMessageUploadShader { m_FileName = "tint", m_ShaderName = "Test/Tint", m_ShaderAB = [1, 2, 3] });
        Pump(1);

        Assert.False(_client.Receive<rdtTcpMessageUploadShaderState>().isUploadSuccess);
        Assert.Null(_client.Receive<rdtTcpMessageRefreshShader>().m_ShaderNames);
        Assert.Empty(_server.Extension!.m_UploadShaderPool);
        Assert.Empty(_server.Extension.m_RevertShaderPool);
    }

    [Fact]
    public void An_uploaded_shader_swaps_into_live_materials_and_reverts_to_the_original()
    {
        Shader original = Shader.FromSource("Test/Swap", Source);
        var material = new Material(original);
        var target = new SceneObject("npc");
        target.AddComponent<SpriteRenderer>().SharedMaterial = material;

        _client.Send(Upload("Test/Swap", "swap"));
        // The same shader is sent twice on purpose: the second upload must take the place of the
        // first, leaving one entry in the upload pool and the untouched original in the revert
        // pool.
        _client.Send(Upload("Test/Swap", "swap"));
        _client.Send(new rdtTcpMessageReplaceShader { m_SceneObjectId = target.InstanceId });
        // The single replacement before this has already given the only matching material the
        // uploaded shader, so replacing everywhere finds nothing to do and reports 0.
        _client.Send(new rdtTcpMessageReplaceAllShader());
        Pump(4);

        Assert.True(_client.Receive<rdtTcpMessageUploadShaderState>().isUploadSuccess);
        Assert.Equal(["Test/Swap"], _client.Receive<rdtTcpMessageRefreshShader>().m_ShaderNames!);
        Assert.True(_client.Receive<rdtTcpMessageUploadShaderState>().isUploadSuccess);
        // This is the shader list belonging to the second upload; it is read only to get to the
        // replies behind it.
        _client.Receive<rdtTcpMessageRefreshShader>();
        var replaced = _client.Receive<rdtTcpMessageReplaceShaderState>();
        Assert.Equal(["Test/Swap"], replaced.m_ShaderNames!);
        Assert.Equal([1], replaced.m_ReplaceCounts!);
        Assert.Equal([0], _client.Receive<rdtTcpMessageReplaceShaderState>().m_ReplaceCounts!);
        Assert.NotSame(original, target.GetComponent<SpriteRenderer>()!.SharedMaterial.Shader);
        Assert.Single(_server.Extension!.m_UploadShaderPool);
        Assert.Same(original, Assert.Single(_server.Extension.m_RevertShaderPool).m_Shader);

        _client.Send(new rdtTcpMessageRevertShader { m_SceneObjectId = target.InstanceId });
        Pump(1);
        Assert.Equal([1], _client.Receive<rdtTcpMessageRevertShaderState>().m_ReplaceCounts!);
        // Reverting must bring back the very same shader instance, not an equal one loaded again.
        Assert.Same(original, target.GetComponent<SpriteRenderer>()!.SharedMaterial.Shader);
    }

    [Fact]
    public void A_keyword_query_answers_the_request_with_the_distinct_sets()
    {
        Shader shader = Shader.FromSource("Test/Keys", Source);
        var target = new SceneObject("keyed");
        var material = new Material(shader);
        // Enabled in the order GLOW, FADE but expected as "FADE GLOW": the keywords of a set are
        // sorted and joined by a space.
        material.EnableKeyword("GLOW");
        material.EnableKeyword("FADE");
        target.AddComponent<SpriteRenderer>().SharedMaterial = material;

        _client.Send(new rdtTcpMessageKeywordsShader { m_CmdID = 7, m_SceneObjectId = target.InstanceId, m_ShaderName = "Test/Keys", m_AssetPath = "p" });
        // No object has been given for id 0, so the answer carries null keywords instead of
        // failing or staying away.
        _client.Send(new rdtTcpMessageKeywordsShader { m_CmdID = 8, m_SceneObjectId = 0, m_ShaderName = "Test/Keys" });
        Pump(2);

        var reply = _client.Receive<rdtTcpMessageKeywordsShader>();
        Assert.Equal((7u, "p"), (reply.m_CmdID, reply.m_AssetPath));
        Assert.Equal(["FADE GLOW"], reply.m_Keywords!);
        Assert.Null(_client.Receive<rdtTcpMessageKeywordsShader>().m_Keywords);
    }

    private static rdtTcpMessageUploadShader Upload(string shaderName, string fileName) => new()
    {
        m_FileName = fileName,
        m_ShaderName = shaderName,
        m_ShaderAB = TestArchives.WithShader(fileName, shaderName, Source),
    };

    // Messages reach the handlers on the main thread once a frame; the test is the main thread.
    private void Pump(int messages)
    {
        // Waits until all the expected messages have arrived before dispatching once; with too
        // small a count, later ones could miss this dispatch and their replies would never come.
        Assert.True(SpinWait.SpinUntil(() => _server.Pending >= messages, 10_000));
        _server.Dispatch();
    }
}

/*
 * Checks how graph nodes call back into game code and how handles behave once what they name is
 * gone. Most tests give Recorder behaviours to script nodes, advance an AudioHarness one frame at
 * a time, and compare the shared log and the node times with what is expected. Callbacks are set
 * through delegates, so a test can change what a node does between steps. The tests on destruction
 * and on inputs also make graphs directly with AudioGraph.Create and never step them.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class ScriptNodeTests
{
    /// <summary>
    /// Writes each callback it receives to a log shared between nodes, so the order of lines is the
    /// order of calls across the graph. The log line is added before the delegate runs, so whatever
    /// the delegate causes is listed after it.
    /// </summary>
    private sealed class Recorder(string name, List<string> log) : AudioBehaviour
    {
        public Action<AudioNode>? Each { get; set; }

        public Action<AudioNode>? Created { get; set; }

        public override void OnCreated(AudioNode node)
        {
            log.Add(name + " created");
            Created?.Invoke(node);
        }

        public override void OnPaused(AudioNode node) => log.Add(name + " paused");

        public override void OnDestroyed(AudioNode node) => log.Add(name + " destroyed");

        public override void OnFrame(AudioNode node, float deltaTime)
        {
            log.Add($"{name} frame {deltaTime:0.####}");
            Each?.Invoke(node);
        }
    }

    [Fact]
    public void Callbacks_run_parent_first_with_game_time_and_creation_builds_synchronously()
    {
        using var audio = new AudioHarness { TimeScale = 0.5f };
        var log = new List<string>();
        var child = new Recorder("child", log);
        var parent = new Recorder("parent", log);
        AudioNode childNode = default;
        // Must be set before Play, because CreateScript raises OnCreated before it returns. That
        // is why InputCount is already 1 below without a step.
        parent.Created = node =>
        {
            childNode = node.Graph!.CreateScript(child);
            node.AddInput(childNode, 1);
        };
        AudioNode parentNode = default;
        audio.Play(graph => parentNode = graph.CreateScript(parent));
        // Speed 3 must not show in the result: both callbacks still get 1/60 s times the scale
        // 0.5, which is 0.0083, and the child's time is 1/120.
        parentNode.Speed = 3;

        Assert.Equal(1, parentNode.InputCount);
        audio.Step();

        Assert.Equal(["parent created", "child created", "parent frame 0.0083", "child frame 0.0083"], log);
        Assert.Equal(1 / 120.0, childNode.Time, 6);
    }

    [Fact]
    public void A_callback_may_pause_restart_and_stop_nodes_while_the_graph_runs()
    {
        using var audio = new AudioHarness();
        var log = new List<string>();
        var parent = new Recorder("parent", log);
        var child = new Recorder("child", log);
        AudioNode clip = default, childNode = default;
        audio.Play(graph =>
        {
            AudioNode top = graph.CreateScript(parent);
            childNode = graph.CreateScript(child);
            clip = graph.CreateClip(Signals.SineClip(440, 1));
            childNode.AddInput(clip, 1);
            top.AddInput(childNode, 1);
            return top;
        });
        // The parent's frame callback comes first, so the pause takes hold before the child would
        // get its own callback in the same step.
        parent.Each = _ => childNode.Pause();

        audio.Step();
        audio.Step();
        Assert.DoesNotContain(log, line => line.StartsWith("child frame", StringComparison.Ordinal));
        Assert.Contains("child paused", log);
        Assert.Equal(0, clip.Time);
        // Output 0 plays the top node, whose time goes on for both frames while the paused child
        // holds its clip at 0.
        Assert.Equal(2 * AudioHarness.Frame, childNode.Graph!.Output(0).Source.Time, 6);

        parent.Each = _ => childNode.Play();
        // In one step the parent restarts the child, the child's callback then seeks the clip to
        // 0.5, and the clip still advances by that frame, ending near 0.5167.
        child.Each = _ => clip.Time = 0.5;
        audio.Step();
        Assert.Equal(0.5 + AudioHarness.Frame, clip.Time, 6);
    }

    [Fact]
    public void Destroying_a_subtree_destroys_every_node_under_it_and_a_lone_destroy_keeps_them()
    {
        using var audio = new AudioHarness();
        var log = new List<string>();
        var graph = AudioGraph.Create("g");
        AudioNode top = graph.CreateScript(new Recorder("top", log));
        AudioNode middle = graph.CreateScript(new Recorder("middle", log));
        AudioNode clip = graph.CreateClip(null);
        top.AddInput(middle, 1);
        middle.AddInput(clip, 1);

        top.Destroy();
        Assert.False(top.IsValid);
        Assert.True(middle.IsValid);

        middle.DestroySubtree();
        Assert.False(clip.IsValid);
        // The clip leaves no line because it has no behaviour; only IsValid shows that it went
        // with the subtree.
        Assert.Equal(["top created", "middle created", "top destroyed", "middle destroyed"], log);
        Assert.Equal(0, top.InputCount);
        Assert.False(AudioNode.Null.IsValid);
        // Setting a property on a destroyed node neither throws nor stores anything, so both read
        // back as 0.
        top.Speed = 2;
        top.Time = 3;
        Assert.Equal(0, top.Speed);
        Assert.Equal(0, top.Time);
    }

    [Fact]
    public void Inputs_connect_disconnect_and_keep_their_weights()
    {
        using var audio = new AudioHarness();
        var graph = AudioGraph.Create("g");
        AudioNode mixer = graph.CreateMixer(2);
        AudioNode a = graph.CreateClip(null), b = graph.CreateClip(null);

        mixer.Connect(1, a, 0.25f);
        // AddInput appends a new slot even though slot 0 is empty, so the index is 2 and the count
        // 3. Disconnect then empties slot 1 but keeps the slot and its weight of 0.25.
        int added = mixer.AddInput(b, 0.5f);
        mixer.Disconnect(1);

        Assert.Equal(3, mixer.InputCount);
        Assert.Equal(2, added);
        Assert.False(mixer.Input(1).IsValid);
        Assert.Equal(b, mixer.Input(2));
        Assert.Equal(0.25f, mixer.Weight(1));
        graph.Destroy();
        Assert.False(mixer.IsValid);
        Assert.False(graph.IsValid);
    }

    [Fact]
    public void An_output_keeps_its_name_node_and_user_data_and_refuses_another_graphs_node()
    {
        using var audio = new AudioHarness();
        var graph = AudioGraph.Create("g");
        var other = AudioGraph.Create("h");
        AudioOutput output = graph.CreateOutput("voice");
        AudioNode mine = graph.CreateMixer();
        var data = new object();

        output.Source = mine;
        // A node from another graph is refused without an exception, and the earlier source stays
        // in place.
        output.Source = other.CreateMixer();
        output.UserData = data;

        Assert.True(output.IsValid);
        Assert.Equal("voice", output.Name);
        Assert.Equal(mine, output.Source);
        Assert.Same(data, output.UserData);
        Assert.Equal(output, graph.Output(0));
        graph.Destroy();
        Assert.False(output.IsValid);
        Assert.False(output.Source.IsValid);
        Assert.Null(output.UserData);
        Assert.False(AudioOutput.Null.IsValid);
    }

    [Fact]
    public void A_callback_that_destroys_another_graph_leaves_the_rest_running()
    {
        using var audio = new AudioHarness();
        var log = new List<string>();
        var killer = new Recorder("killer", log);
        var (doomed, _, _) = audio.Play(graph => graph.CreateScript(new Recorder("doomed", log)));
        audio.Play(graph => graph.CreateScript(killer));
        AudioNode survivor = default;
        audio.Play(graph => survivor = graph.CreateScript(new Recorder("survivor", log)));
        // Runs on both steps, so the second call meets a graph that is already destroyed. The
        // survivor, started after the killer, must still get both frames.
        killer.Each = _ => doomed.Destroy();

        audio.Step();
        audio.Step();

        Assert.False(doomed.IsValid);
        Assert.Equal(2, log.Count(line => line == "survivor frame 0.0167"));
        Assert.Equal(2 * AudioHarness.Frame, survivor.Time, 6);
    }
}

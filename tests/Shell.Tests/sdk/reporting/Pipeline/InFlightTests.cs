/*
 * Checks that a stored batch is not posted twice while its post is under way, even when two
 * pipelines share the folder. GatedSender keeps each post open until the test calls Finish, so the
 * test decides what the other passes see in the meantime. The steps build on each other:
 * overlapping passes, a failed post, a retry by a new pipeline, and finally a success that removes
 * the file.
 */
using System.Collections;
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Pipeline;

public sealed class InFlightTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _store = new();

    public void Dispose()
    {
        _world.Dispose();
        _store.Dispose();
    }

    [Fact]
    public void A_stored_batch_whose_post_is_under_way_is_not_posted_again_by_any_pass_or_pipeline()
    {
        File.WriteAllText(Path.Combine(_store.Path, "b1"), "{\"head\":{},\"content\":[]}");
        var wire = new GatedSender();
        var first = new QuietableResendableMessageSender(wire, _store.Path, 1, sendIntervalSeconds: 0, 100);
        // Same folder and same wire as the first, like a pipeline that takes over while the old
        // one is still posting.
        var replacement = new QuietableResendableMessageSender(wire, _store.Path, 1, sendIntervalSeconds: 0, 100);
        var host = new SceneObject("host").AddComponent<RoutineHost>();

        host.StartRoutine(first.Start());
        host.StartRoutine(first.Start());
        host.StartRoutine(replacement.Start());
        // Three passes have started, two of the first pipeline and one of the replacement, and
        // only one of them may have posted "b1".
        _world.Step(3);
        Assert.Equal(1, wire.Posts);

        wire.Finish(ok: false);
        // One step is not enough to rely on: the open post has to see the outcome, and the pass
        // waiting for it then has to go on.
        _world.Step(2);
        // The replacement existed before the failure, so its new pass leaves the batch alone and
        // the count stays at 1.
        host.StartRoutine(replacement.Start());
        _world.Step(2);
        Assert.Equal(1, wire.Posts);

        // A batch whose post failed waits for the next pipeline's pass over the folder.
        var next = new QuietableResendableMessageSender(wire, _store.Path, 1, sendIntervalSeconds: 0, 100);
        host.StartRoutine(next.Start());
        _world.Step(2);
        Assert.Equal(2, wire.Posts);

        wire.Finish(ok: true);
        _world.Step(2);
        // The file may go only after a successful post; until then it is the one copy of the
        // batch.
        Assert.False(File.Exists(Path.Combine(_store.Path, "b1")));
    }

    public sealed class RoutineHost : Component
    {
    }

    /// <summary>A wire whose posts end only when the test says so.</summary>
    private sealed class GatedSender : IMessageSender
    {
        private bool? _outcome;

        public int Posts { get; private set; }

        public void Finish(bool ok) => _outcome = ok;

        public IEnumerator Start()
        {
            yield break;
        }

        public void Send(object? msg)
        {
        }

        public IEnumerator Send(object? msg, Action<bool>? callback)
        {
            Posts++;
            // Clears the previous result, so a post cannot end on the outcome of an earlier one.
            // Finish therefore has to be called after the post has begun.
            _outcome = null;
            while (_outcome is null)
            {
                yield return null;
            }

            callback?.Invoke(_outcome.Value);
        }
    }
}

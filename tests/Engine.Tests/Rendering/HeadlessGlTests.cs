namespace Vamtquist.Engine.Tests.Rendering;

public sealed class HeadlessGlTests
{
    [Fact]
    public async Task The_shared_context_can_be_taken_on_another_thread_after_its_window_opened_and_after_a_release()
    {
        // Opening the window for its events alone must not leave the context current on this thread, nor the
        // renderer drawing through it.
        _ = HeadlessGl.Window;
        Assert.Null(Graphics.Device);

        var device = await Task.Run(() =>
        {
            var taken = HeadlessGl.Use();
            HeadlessGl.Release();
            return taken;
        });

        // After the await this runs on a thread of the pool, so it hands the context back itself.
        var again = HeadlessGl.Use();
        HeadlessGl.Release();
        Assert.Same(device, again);
    }
}

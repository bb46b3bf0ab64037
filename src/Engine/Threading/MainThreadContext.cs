namespace Vamtquist.Engine;

/// <summary>
/// The synchronisation context of the main thread: continuations posted to it run in the message phase.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) => MainThread.Send(() => d(state));

    public override SynchronizationContext CreateCopy() => this;
}

namespace Vamtquist.Engine;

/// <summary>The event hub's access to an object's receivers, without a list of its own.</summary>
public sealed partial class SceneObject
{
    internal void AppendEventReceivers(List<IEventReceiver> into) => AppendComponents(into);
}

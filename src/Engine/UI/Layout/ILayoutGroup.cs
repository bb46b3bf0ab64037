namespace Vamtquist.Engine;

/// <summary>A layout controller that places its children, so a change in a child lays out the parent again.</summary>
public interface ILayoutGroup : ILayoutController
{
}

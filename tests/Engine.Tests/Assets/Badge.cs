using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Assets;

/// <summary>A component that shows an icon, as content refers to it by path.</summary>
public sealed class Badge : Component
{
    public Sprite? Icon;
    public int Level;
}

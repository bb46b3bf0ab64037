using Vamtquist.Engine;

namespace Vamtquist.ContentBuilder.Tests;

/// <summary>A component that content gives a sprite by path, as the game's own components are given theirs.</summary>
public sealed class PanelIcon : Component
{
    public Sprite? Sprite;
    public int Size;
}

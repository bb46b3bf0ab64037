using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Assets;

/// <summary>Shared data with an icon.</summary>
public sealed class BadgeSet : DataAsset
{
    public Sprite? Icon;
    public int Count;
}

using Vamtquist.Engine;

namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>An engine object of a type without glue of its own; its bases have some.</summary>
public sealed class Sound : Asset
{
    public override long ByteSize => 64;
}

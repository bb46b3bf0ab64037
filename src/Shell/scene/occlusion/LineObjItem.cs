namespace Vamtquist;

/// <summary>A line leaf with its squared length, for ordering during a rebuild.</summary>
public sealed class LineObjItem
{
    public int Length2;
    public IpotBuildinObj? obj;
}

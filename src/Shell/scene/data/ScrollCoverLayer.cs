namespace Vamtquist;

/// <summary>A layer of scrolling covers with its centre and range.</summary>
public sealed class ScrollCoverLayer
{
    public List<ScrollCoverData> Datas = [];
    public GameLogicPoint Center;
    public GameLogicPoint Range;
}

namespace Vamtquist;

/// <summary>Margins and steps of the draw-order tree, in units of the older grid (8 logic units).</summary>
public static class IpotGlobal
{
    public const int SpaceExpandStep = 8;
    public const int PointLeafYAdjustValueInDravn1 = 6;
    public const int FSizeInDravn1 = 7;
    public const int WidthExpandInDravn1 = 13;
    public const int HeightUpExpandInDravn1 = 3;
    public const int HeightDownExpandInDravn1 = 128;
}

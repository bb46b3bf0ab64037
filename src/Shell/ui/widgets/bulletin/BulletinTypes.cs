namespace Bramt.UI.v02;

/// <summary>The kind of one part of an announcement.</summary>
public enum BulletinDivType
{
    DivText = 0,
    DivImage = 1,
}

/// <summary>How a part of an announcement sits across the board.</summary>
public enum BulletinAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}

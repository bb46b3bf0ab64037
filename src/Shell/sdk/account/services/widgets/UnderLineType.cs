namespace ZorvSDK3;

/// <summary>Where an <see cref="UnderLineText"/> draws its line: under the link, or through its middle.</summary>
public enum UnderLineType
{
    Bottom = 0,
    Center = 1,
}

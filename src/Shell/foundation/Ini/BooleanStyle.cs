namespace Vamtquist;

/// <summary>How boolean values are written.</summary>
public enum BooleanStyle
{
    TrueFalse = 0,
    OnOff = 1,
    YesNo = 2,
}

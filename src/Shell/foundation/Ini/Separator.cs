namespace Vamtquist;

/// <summary>What stands between key and value when INI text is written.</summary>
public enum Separator
{
    Equals = 0,
    Colon = 1,
    EqualsReadable = 2,
    ColonReadable = 3,
}

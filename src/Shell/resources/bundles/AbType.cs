namespace Vamtquist;

/// <summary>The kind of an asset archive, as the archive index stores it.</summary>
public enum AbType
{
    none = 0,
    shader = 1,
    font = 2,
    atlas = 3,
    template = 4,
    scene = 5,
    common = 6,
    sound = 7,
    sprite = 8,
}

namespace Vamtquist.Engine.UI;

/// <summary>
/// One number that moves on whenever something that decides what canvases draw, or in what order, changes:
/// graphics, masks, groups and canvases coming or going, moving in the hierarchy, or siblings reordered.
/// </summary>
internal static class UIHierarchy
{
    private static int _own;

    public static int Version => _own + Transform.OrderVersion;

    public static void Changed() => _own++;
}

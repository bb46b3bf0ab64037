using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Constants shared by the world's presentation, input and the core bridge: the logic rate and scale, the drawing
/// layers, and the two shadow scales that Lua may change.
/// </summary>
[LuaExport]
public static partial class GameDefine
{
    /// <summary>Logic frames a second of the core.</summary>
    public const int GAME_FPS = 18;

    /// <summary>World units per logic unit (1 / 800).</summary>
    public const float LOGIC_POS_CELL = 0.00125f;

    public const int MAX_DIR = 256;

    public const float RayMaxLength = 1000.0f;

    public const float RayMinLength = 20.0f;

    public static int BuildinObjSortingLayerID { get; } = SortingLayers.NameToId("BuildinObj");

    public static int EffectSortingLayerID { get; } = SortingLayers.NameToId("Effect");

    public static int MissileSortingLayerID { get; } = SortingLayers.NameToId("Missile");

    public static int MeLayer { get; } = Layers.NameToLayer("MainPlayer");

    public static int OtherPlayerLayer { get; } = Layers.NameToLayer("Player");

    public static int NpcLayer { get; } = Layers.NameToLayer("Npc");

    public static Vector3 _PlayerShadowScale { get; set; } = new(1.2f, 1.2f, 1);

    public static Vector3 _PlayerShadowRidingScale { get; set; } = new(2.5f, 2.5f, 1);
}

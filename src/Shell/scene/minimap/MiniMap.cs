/*
 * Turns the own player's logic position into a texture offset on the minimap material, then moves
 * the arrow, the map point and the markers to match. OnStart has to run first: it measures the
 * marker area and the arrow's rest position, and without the latter SetPlayerLogicPos returns at
 * once. UpdatePlayerPos and SetTeamMemberLogicPos enable markers and give them logic positions,
 * but these take their place on the frame only in the next SetPlayerLogicPos. That method also
 * stores realOffset, from which Place tells a scrolling axis from a stopped one.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The minimap widget: scrolls the map picture under a fixed frame so that the own player stays at its centre,
/// stops at the picture's left and top edges and moves the player's arrow instead, blends the fog of war over
/// the picture and places the markers of other players and team members. The window's script drives it.
/// </summary>
[LuaExport]
public sealed partial class MiniMap : Component
{
    private static readonly int OffsetX = Shader.PropertyToId("_OffsetX");
    private static readonly int OffsetY = Shader.PropertyToId("_OffsetY");
    private static readonly int FogTex = Shader.PropertyToId("_FogTex");
    private static readonly int FrameScale = Shader.PropertyToId("_FrameScale");
    private static readonly int FogScale = Shader.PropertyToId("_FogScale");

    public Image? img;
    public Material? mtrlMiniMap;
    public Material? _mtrlIns;
    public UIRect? mapRectTrans;
    public UIRect? MapPoint;
    public UIRect? Arrow;
    public Vector2 relativePixelPos;
    /// <summary>
    /// Kept unclamped, in fractions of the picture; Place compares it with 0 and maxOY to see which
    /// axis has stopped scrolling.
    /// </summary>
    public Vector2 realOffset;
    public SceneObject? playerRoot;
    public SceneObject? teamRoot;
    public UIRect? templateRectTrans;
    public Rect minimapRect;
    public Vector2 arrowLocalPosition;
    public Dictionary<int, SceneObject> teamObjPoint = [];
    public Dictionary<int, UIHudMiniMapPlayer> playerObjPoint = [];
    public List<string> teamObjKey = [];
    /// <summary>
    /// Runs parallel to playerObjPoint: the key at i names the clone of marker i, so both must grow
    /// and shrink together at the end.
    /// </summary>
    public List<string> playerObjKey = [];
    /// <summary>
    /// NPC ids of team members, emptied by UpdateTeamMember and refilled through
    /// AddTeamMemberNpcID; UpdatePlayerPos skips these ids, so they must be in before it runs.
    /// </summary>
    public HashSet<int> tempNpcIDSet = [];
    /// <summary>
    /// The number of player markers the last UpdatePlayerPos used; the next one disables those from
    /// its own count up to this.
    /// </summary>
    public int nLastDisableIndex;

    protected override void OnStart()
    {
        if (mapRectTrans is not null)
        {
            Rect frame = mapRectTrans.Rect;
            Vector2 half = templateRectTrans is null ? Vector2.Zero : templateRectTrans.Size / 2;
            // Half a template is cut from the left and upper ends, while the right and lower ends
            // stay. A frame at (-100, -100) of 200 by 200 with a 20 by 20 template gives X from
            // -90 to 100 and Y from -100 to 90.
            minimapRect = new Rect(frame.X + half.X, frame.Y, frame.Width - half.X, frame.Height - half.Y);
        }

        arrowLocalPosition = Arrow?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>
    /// Without an image the size counts as 1, so the divisions by it stay defined.
    /// </summary>
    private float TexWidth => img?.MainTexture.Width ?? 1;

    private float TexHeight => img?.MainTexture.Height ?? 1;

    /// <summary>Scrolls to the own player's logic position and places the markers.</summary>
    public void SetPlayerLogicPos(float _logicX, float _logicY)
    {
        // A rest position of about zero means not started or no arrow; then nothing is scrolled
        // and no marker is placed.
        if (arrowLocalPosition.LengthSquared() < 1e-10f || mapRectTrans is null)
        {
            return;
        }

        Vector2 scale = SceneModule.scene2UiPosScale;
        float mini = SceneModule.scene2MiniScale;
        relativePixelPos = new Vector2(_logicX / mini / scale.X, _logicY / mini / scale.Y);
        Rect frame = mapRectTrans.Rect;
        // Centres the player: at picture pixel 600, with a frame 200 wide, a picture 1000 wide and
        // no padding, X is (600 - 100) / 1000 = 0.5.
        realOffset = new Vector2(
            (relativePixelPos.X - (frame.Width / 2) + SceneModule.padSize.X) / TexWidth,
            (relativePixelPos.Y - (frame.Height / 2) + SceneModule.padSize.Y) / TexHeight);
        float ox = realOffset.X, oy = realOffset.Y;
        float maxOY = (TexHeight - minimapRect.Height) / TexHeight;
        if (ox > 0 && oy < maxOY)
        {
            // An earlier call at an edge may have left the arrow displaced.
            if (Arrow is not null && Arrow.AnchoredPosition != arrowLocalPosition)
            {
                Arrow.AnchoredPosition = arrowLocalPosition;
            }

            SetUVOffset(ox, oy);
            SetMapPointOffset(ox, oy);
        }
        else
        {
            float dx = 0, dy = 0;
            if (ox < 0)
            {
                // The overshoot goes to the arrow instead of the picture: ox = -0.05 with a width
                // of 190 shifts it by -0.05 * 190 * 4 = -38.
                dx = ox * minimapRect.Width * 4;
                ox = 0;
            }

            if (oy > maxOY)
            {
                dy = minimapRect.Height * (oy - maxOY) * 4;
                oy = maxOY;
            }

            SetUVOffset(ox, oy);
            SetMapPointOffset(ox, oy);
            if (Arrow is not null)
            {
                Arrow.AnchoredPosition = arrowLocalPosition + new Vector2(dx, dy);
            }
        }

        PlaceMarkers(_logicX, _logicY, maxOY);
    }

    /// <summary>Markers sit at their offsets from the player in picture pixels; a clamped axis keeps its value.</summary>
    private void PlaceMarkers(float x, float y, float maxOY)
    {
        if (!QualityModule._NotShowTeamInMiniMap)
        {
            for (int i = 0; i < teamObjPoint.Count; i++)
            {
                if (teamObjPoint.TryGetValue(i, out SceneObject? team)
                    && team.GetComponent<UIHudMiniMapPlayer>() is { NeedShow: true } marker)
                {
                    Place(marker, x, y, maxOY);
                }
            }
        }

        if (QualityModule._ShowPlayerInMiniMap)
        {
            for (int i = 0; i < playerObjPoint.Count; i++)
            {
                if (playerObjPoint.TryGetValue(i, out UIHudMiniMapPlayer? marker) && marker.NeedShow)
                {
                    Place(marker, x, y, maxOY);
                }
            }
        }
    }

    private void Place(UIHudMiniMapPlayer marker, float x, float y, float maxOY)
    {
        Vector2 scale = SceneModule.scene2UiPosScale;
        float mini = SceneModule.scene2MiniScale;
        Vector3 local = marker.Transform.LocalPosition;
        float lx = realOffset.X > 0 ? (marker.Position.X - x) / mini / scale.X : local.X;
        float ly = realOffset.Y < maxOY ? (marker.Position.Y - y) / mini / scale.Y : local.Y;
        if (lx >= minimapRect.X && lx < minimapRect.XMax && ly >= minimapRect.Y && ly < minimapRect.YMax)
        {
            marker.Transform.LocalPosition = new Vector3(lx, ly, 0);
        }
        else
        {
            // Disable also clears NeedShow and Position, so the marker is passed over until Enable
            // and a new Position bring it back.
            marker.Disable();
        }
    }

    /// <summary>The picture's offset, in texture fractions, on the material instance (made on first use).</summary>
    internal void SetUVOffset(float offsetX, float offsetY)
    {
        if (Instance() is { } material)
        {
            material.SetFloat(OffsetX, offsetX);
            material.SetFloat(OffsetY, offsetY);
        }
    }

    internal void SetMapPointOffset(float offsetX, float offsetY)
    {
        if (MapPoint is not null)
        {
            // Moves against the scroll: a width of 1000 at offset 0.5 gives X = -500.
            MapPoint.AnchoredPosition = new Vector2(-MapPoint.Size.X * offsetX, -MapPoint.Size.Y * offsetY);
        }
    }

    /// <summary>The instance of the minimap material, with the fog, on the image of the minimap's own object.</summary>
    private Material? Instance()
    {
        // If the shader is not found the material stays null, and the next call tries again.
        mtrlMiniMap ??= Shader.Find("UI/MiniMap") is { } shader ? new Material(shader) { Name = "MiniMap" } : null;
        if (_mtrlIns is null && mtrlMiniMap is not null)
        {
            // Offsets and scales go to this copy, which leaves mtrlMiniMap unchanged.
            _mtrlIns = new Material(mtrlMiniMap);
            _mtrlIns.SetTexture(FogTex, SceneModule.FogTexture);
            if (GetComponent<Image>() is { } image)
            {
                image.Material = _mtrlIns;
            }
        }

        if (_mtrlIns is not null && mapRectTrans is not null)
        {
            Rect frame = mapRectTrans.Rect;
            // Recomputed on each call because LoadMapPicture can change the picture after the
            // instance exists; a frame of 200 over a picture of 1000 gives 0.2.
            _mtrlIns.SetVector(FrameScale, new Vector4(frame.Width / TexWidth, frame.Height / TexHeight, 0, 0));
            Texture fog = SceneModule.FogTexture;
            _mtrlIns.SetVector(FogScale, new Vector4(TexWidth / fog.Width, TexHeight / fog.Height, 0, 0));
        }

        return _mtrlIns;
    }
}

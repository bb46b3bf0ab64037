using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Answers the core's path requests from the map's navigation mesh (or, when Lua chooses it, the obstacle grid)
/// and draws the path lines: the current auto path, the own player's line to a target and an NPC's line.
/// Logic positions map to navigation points on the ground plane as (x / 800, 0, y / 1600).
/// </summary>
[LuaExport]
public sealed partial class NavigationModule : Component
{
    static NavigationModule() => EngineSession.JoinWithStartValues(typeof(NavigationModule));

    private const string Context = "NavigationModule";

    public static bool _UsePathFind;

    internal static int s_nMaxPathPointNum = 512;

    private static readonly NavMeshPath _cachedForwardPath = new();
    private static readonly NavMeshPath _cachedBackwardPath = new();
    private static readonly NavMeshPath _cachedSinglePath = new();

    public static PathLine? m_DefaultLine;
    public static PathLine? m_DynamicLine;
    public static Vector3 logicTargetPos;
    public static PathLine? m_NpcLine;
    public static Vector3 logicNpcTargetPos;
    public static Vector3 logicNpcLastStartPos;
    public static Vector3 logicNpcLastTargetPos;
    public static int nDynamicNpcId;

    /// <summary>An auto path is being walked: set by each answered request, cleared by <see cref="ClearPathLine"/>.</summary>
    internal static bool OnNavigation;

    /// <summary>Straight ground distance of the last auto-path request, world units.</summary>
    public static float StraightDistance;

    public static bool bShowPoint;

    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    public static IEnumerator Init()
    {
        var owner = new SceneObject("NavigationModule");
        owner.AddComponent<NavigationModule>();
        owner.KeepAcrossLoads();
        logicTargetPos = Vector3.Zero;
        yield return null;
    }

    protected override void OnStart()
    {
        StartRoutine(CoRunTracePathLine());
        StartRoutine(CORunNpcTracePathLine());
    }

    public static Vector3 ValidNavgationCord(float x, float y, float z)
    {
        Vector3 map = SceneModule.LogicPos2MapPos(x, y, z);
        return new Vector3(map.X, 0, map.Y);
    }

    /// <summary>Whether a loaded obstacle grid blocks the logic position.</summary>
    public static bool IsLogicPointObstacle(int nLogicX, int nLogicY) =>
        NavigationModule_AStar.IsObstacle(nLogicX, nLogicY);

    /// <summary>The position itself when it is a valid map point, else (-1, -1, -1).</summary>
    public static int[] GetNavMeshPoint(int nLogicX, int nLogicY, int nLogicZ) =>
        SceneModule.IsLogicPointValid(nLogicX, nLogicY, nLogicZ) ? [nLogicX, nLogicY, nLogicZ] : [-1, -1, -1];

    /// <summary>The sum of the lengths of the path's legs; 0 for none.</summary>
    public static float GetPathSqrLength(Vector3[]? path)
    {
        float length = 0;
        for (int i = 1; path is not null && i < path.Length; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        return length;
    }

    /// <summary>
    /// Where the mesh lets one get from the source toward a valid destination: (x, y, 0, -1) in logic units, or
    /// (-1, -1, -1, -1).
    /// </summary>
    public static int[] CanReachedOnNavMesh(int srcX, int srcY, int srcZ, int dstX, int dstY, int dstZ)
    {
        int[] result = [-1, -1, -1, -1];
        if (!SceneModule.IsLogicPointValid(dstX, dstY, dstZ) || NavMesh.Active is not { } mesh)
        {
            return result;
        }

        Vector3 end = ValidNavgationCord(dstX, dstY, dstZ);
        if (mesh.CalculatePath(ValidNavgationCord(srcX, srcY, srcZ), end, _cachedSinglePath))
        {
            Vector3 last = _cachedSinglePath.CornerCount > 0
                ? _cachedSinglePath.GetCorner(_cachedSinglePath.CornerCount - 1)
                : end;
            Vector3 logic = SceneModule.MapPosToLogicPos3D(last.X, last.Z, 0);
            (result[0], result[1], result[2]) = ((int)logic.X, (int)logic.Y, 0);
        }

        return result;
    }

    public static void SetTraceTarget(int logicX, int logicY) => logicTargetPos = new Vector3(logicX, logicY, 0);

    public static void ClearTarget()
    {
        logicTargetPos = Vector3.Zero;
        m_DynamicLine?.Clear();
    }

    public static void SetNpcTraceTarget(int nNpcId, int logicX, int logicY)
    {
        nDynamicNpcId = nNpcId > 0 ? nNpcId : 0;
        logicNpcTargetPos = new Vector3(logicX, logicY, 0);
    }

    public static void SetNpcTraceTargetWithStartPos(int nLogicStartX, int nLogicStartY, int nLogicTargetX, int nLogicTargetY) =>
        TrackNpcPathLine(new Vector3(nLogicStartX, nLogicStartY, 0), new Vector3(nLogicTargetX, nLogicTargetY, 0));

    public static void ClearNpcTarget()
    {
        logicNpcTargetPos = Vector3.Zero;
        nDynamicNpcId = 0;
        logicNpcLastStartPos = Vector3.Zero;
        logicNpcLastTargetPos = Vector3.Zero;
        m_NpcLine?.Clear();
    }

    public static void ClearPathLine()
    {
        OnNavigation = false;
        m_DefaultLine?.Clear();
    }

    /// <summary>The drawn positions of the auto-path line, or none without a line.</summary>
    public static Vector3[]? GetDefaultPathLineData() => m_DefaultLine?.GetLineData();

    /// <summary>Redraws the NPC line only when either end moved.</summary>
    public static void TrackNpcPathLine(Vector3 logicStartPos, Vector3 logicTargetPos)
    {
        if (Same(logicStartPos, logicNpcLastStartPos) && Same(logicTargetPos, logicNpcLastTargetPos))
        {
            return;
        }

        logicNpcLastStartPos = logicStartPos;
        logicNpcLastTargetPos = logicTargetPos;
        TracePathLine((int)logicStartPos.X, (int)logicStartPos.Y, (int)logicStartPos.Z, (int)logicTargetPos.X,
            (int)logicTargetPos.Y, (int)logicTargetPos.Z, ref m_NpcLine, Green, null);
    }

    /// <summary>Draws a line along the corners (found when none are given) in the world's X-Y plane.</summary>
    public static void TracePathLine(int startX, int startY, int startZ, int endX, int endY, int endZ,
        ref PathLine? Line, Color color, Vector3[]? pathCorners)
    {
        pathCorners ??= GetNavPath(startX, startY, startZ, endX, endY, endZ, out _);
        if (Line is null || Line.IsDestroyed)
        {
            Line = CreateLine();
            Line?.SetColor(color);
        }

        if (Line is null || pathCorners is null)
        {
            return;
        }

        var keys = new Vector3[pathCorners.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new Vector3(pathCorners[i].X, pathCorners[i].Z, 0);
        }

        Line.keypoints = keys;
        Line.UpdateLine();
    }

    private static PathLine? CreateLine()
    {
        if (BuiltinResources.Load<Template>("InternalRes/PathLine") is not { } template)
        {
            LogHelper.ERROR(Context, "InternalRes/PathLine is missing");
            return null;
        }

        SceneObject line = template.Instantiate();
        line.KeepAcrossLoads();
        return line.GetComponent<PathLine>();
    }

    internal static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Traces the own player's line to its target once a second while no auto path is walked.</summary>
    public static IEnumerator CoRunTracePathLine()
    {
        while (true)
        {
            if (!Same(logicTargetPos, Vector3.Zero) && !OnNavigation && OwnPlayerObject() is { } player)
            {
                Vector3 at = player.Transform.Position;
                Vector3 logic = SceneModule.MapPosToLogicPos3D(at.X, at.Y, at.Z);
                TracePathLine((int)logic.X, (int)logic.Y, 0, (int)logicTargetPos.X, (int)logicTargetPos.Y, 0,
                    ref m_DynamicLine, Green, null);
            }

            yield return Yielders.GetWaitForSeconds(1);
        }
    }

    /// <summary>Traces the chosen NPC's line to its target once a second.</summary>
    public static IEnumerator CORunNpcTracePathLine()
    {
        while (true)
        {
            if (nDynamicNpcId > 0 && NpcObject(nDynamicNpcId) is { } npc && !Same(logicNpcTargetPos, Vector3.Zero))
            {
                Vector3 at = npc.Transform.Position;
                TrackNpcPathLine(SceneModule.MapPosToLogicPos3D(at.X, at.Y, at.Z), logicNpcTargetPos);
            }

            yield return Yielders.GetWaitForSeconds(1);
        }
    }
}

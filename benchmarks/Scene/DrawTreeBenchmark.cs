/*
 * Measures how the cost of a frame grows with the number of walking characters. For each crowd
 * size MedianFrameMs builds a scene from Town's generated map, enters the player and adds the
 * others to a SceneOcclusion, then times frames in which each character takes a small step and the
 * manager's Breathe follows. Run divides the two medians: about 10 means the cost grows in line
 * with the crowd, and about 100 that it grows with its square.
 */
using System.Text.Json;
using Vamtquist;

namespace Vamtquist.Benchmarks;

/// <summary>Keeping the draw order of a moving crowd around buildings: 300 against 3,000 characters.</summary>
public static class DrawTreeBenchmark
{
    private const int Frames = 60;
    private const int Warm = 15;

    [BenchmarkGroup("drawtree")]
    public static void Run()
    {
        double small = MedianFrameMs(300);
        double large = MedianFrameMs(3000);
        Figure.Print("drawtree.ms_300", small);
        Figure.Print("drawtree.ms_3000", large);
        Figure.Print("drawtree.growth_10x", large / small);
    }

    private static double MedianFrameMs(int count)
    {
        // Seeded with the count, so a given size repeats the same town and walk. Town draws from
        // this generator first, so a change to its draws also moves the crowd.
        var random = new Random(count);
        var root = new SceneObject("scene");
        // The serializer skips public fields unless IncludeFields is set.
        root.AddComponent<SceneRepresent>().BuildinObjJson = JsonSerializer.Serialize(Town(random),
            new JsonSerializerOptions { IncludeFields = true });
        var manager = new SceneOcclusion { SceneLoaded = true, PlayerLoaded = true, OwnPlayerNpcId = () => 0 };
        manager.Init();
        var crowd = new (SceneObject Body, int X, int Y, IpotRuntimeObj? Leaf)[count];
        for (int i = 0; i < count; i++)
        {
            var body = new SceneObject("npc");
            body.Transform.SetParent(root.Transform, false);
            crowd[i] = (body, random.Next(4200, 16300), random.Next(100, 24500), null);
        }

        // Character 0 is the player, matching the id OwnPlayerNpcId gives. It enters through
        // PlayerEnterScene and its leaf is then looked up, which is why the loop below starts at
        // 1.
        crowd[0].X = 10000;
        crowd[0].Y = 12000;
        manager.PlayerEnterScene(0, crowd[0].X, crowd[0].Y, crowd[0].Body);
        crowd[0].Leaf = manager.RtoMgrs[(int)RtoType.eNpc].GetRto(0);
        for (int i = 1; i < count; i++)
        {
            crowd[i].Leaf = manager.AddRto(RtoType.eNpc, i, crowd[i].X, crowd[i].Y, crowd[i].Body);
        }

        var times = new double[Frames];
        for (int frame = 0; frame < Warm + Frames; frame++)
        {
            long start = TimeProvider.System.GetTimestamp();
            for (int i = 0; i < count; i++)
            {
                // A ref to the array's element, so that the new place and any leaf MoveRto puts in
                // its ref argument are kept for the next frame.
                ref var walker = ref crowd[i];
                // Next leaves out its upper bound, so a step is from -40 to 40. The clamp holds
                // walkers to the area they were placed in.
                walker.X = Math.Clamp(walker.X + random.Next(-40, 41), 4200, 16300);
                walker.Y = Math.Clamp(walker.Y + random.Next(-40, 41), 100, 24500);
                manager.MoveRto(RtoType.eNpc, i, walker.X, walker.Y, ref walker.Leaf);
            }

            manager.Breathe();
            if (frame >= Warm)
            {
                // Frames 0 to 14 run untimed; frame 15 fills entry 0 and frame 74 entry 59.
                times[frame - Warm] = TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        root.DestroyImmediate();
        Array.Sort(times);
        return times[Frames / 2];
    }

    /// <summary>3 x 3 regions; the middle one holds slanted walls, short lines and props in both of its areas.</summary>
    private static MapJsonDataR Town(Random random)
    {
        var objects = new List<BuildinObjInfoR>();
        (int points, int lines, int trees) = (60, 30, 6);
        for (int i = 0; i < points + lines + trees; i++)
        {
            int cell = random.Next(2);
            // Left ends fall in 1024 to 1423 for cell 0 and 1536 to 1935 for cell 1.
            int x = 1024 + cell * 512 + random.Next(0, 400);
            int y = 1100 + random.Next(0, 900);
            int length = i < points ? 10 : random.Next(40, 200);
            int rise = i < points ? 0 : random.Next(-60, 60);
            // Kinds go by position: objects 0 to 59 are points, 60 to 89 lines and 90 to 95 trees,
            // in step with the counts given to the region below.
            uint kind = i < points ? 0u : i < points + lines ? 0x100u : 0x200u;
            objects.Add(new BuildinObjInfoR
            {
                X = cell,
                Id = (uint)i + 1,
                Prop = kind,
                Angle = MathF.Atan2(rise, length),
                NodicalY = y,
                ObjPosSet = [new DimensionCoord(x, y, 0), new DimensionCoord(x + length, y + rise, 0)],
            });
        }

        return new MapJsonDataR
        {
            MapName = "crowd",
            GameRect = new GameRect(0, 2, 2, 0),
            OriginRectBottom = 2,
            Regions =
            [
                new RegionDataR
                {
                    X = 1, Y = 1,
                    ObjData = new BuildinObjDataR
                    {
                        Num = (uint)objects.Count, PointNum = (ushort)points, LineNum = (ushort)lines,
                        TreeNum = (ushort)trees, ObjInfos = objects,
                    },
                },
            ],
        };
    }
}

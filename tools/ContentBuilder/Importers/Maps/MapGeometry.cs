using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Triangulate.Polygon;
using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Importers.Maps;

/// <summary>
/// The walkable area of a map description, in logic units: the map's rectangle less its obstacles. From it come
/// the navigation mesh, the obstacle grid and the minimap picture.
/// </summary>
internal sealed class MapGeometry
{
    /// <summary>Logic units a cell of the obstacle grid.</summary>
    public const int CellSize = 256;

    private static readonly GeometryFactory Factory = new();

    public MapGeometry(MapDescription map, string file)
    {
        Width = map.Width * 8192;
        Height = map.Height * 8192;
        var polygons = new List<Geometry>();
        for (int i = 0; i < map.Obstacles.Count; i++)
        {
            Polygon polygon = Factory.CreatePolygon(Ring(map.Obstacles[i]));
            if (!polygon.IsValid || polygon.Area <= 0)
            {
                throw new BuildError(file, $"$.obstacles[{i}]", "an obstacle is a simple polygon whose sides do not cross");
            }

            polygons.Add(polygon);
        }

        Polygon bounds = Factory.CreatePolygon(Ring([(0, 0), (Width, 0), (Width, Height), (0, Height)]));
        Blocked = polygons.Count == 0
            ? Factory.CreatePolygon()
            : Factory.BuildGeometry(polygons).Union().Intersection(bounds);
        Walkable = bounds.Difference(Blocked);
    }

    public int Width { get; }

    public int Height { get; }

    public Geometry Blocked { get; }

    public Geometry Walkable { get; }

    /// <summary>
    /// The walkable area cut into triangles: vertices as (x, z) pairs in world units (x / 800, y / 1600) and three
    /// indexes a triangle; triangles that share an edge share its vertices.
    /// </summary>
    public (float[] Vertices, int[] Triangles) NavMesh()
    {
        var index = new Dictionary<(double, double), int>();
        var vertices = new List<float>();
        var triangles = new List<int>();
        for (int p = 0; p < Walkable.NumGeometries; p++)
        {
            if (Walkable.GetGeometryN(p) is not Polygon part || part.IsEmpty)
            {
                continue;
            }

            Geometry cut = ConstrainedDelaunayTriangulator.Triangulate(part);
            for (int t = 0; t < cut.NumGeometries; t++)
            {
                Coordinate[] corners = cut.GetGeometryN(t).Coordinates;
                for (int c = 0; c < 3; c++)
                {
                    var key = (corners[c].X, corners[c].Y);
                    if (!index.TryGetValue(key, out int at))
                    {
                        index[key] = at = vertices.Count / 2;
                        vertices.Add((float)(key.Item1 * 0.00125));
                        vertices.Add((float)(key.Item2 * 0.000625));
                    }

                    triangles.Add(at);
                }
            }
        }

        return ([.. vertices], [.. triangles]);
    }

    /// <summary>
    /// The obstacle grid: width and height in cells (int32, little-endian), then a bit a cell, row by row, most
    /// significant first, set where any part of the cell is blocked.
    /// </summary>
    public byte[] ObstacleGrid()
    {
        int columns = Width / CellSize, rows = Height / CellSize;
        var bytes = new byte[8 + ((columns * rows) + 7) / 8];
        BitConverter.TryWriteBytes(bytes.AsSpan(0, 4), columns);
        BitConverter.TryWriteBytes(bytes.AsSpan(4, 4), rows);
        IPreparedGeometry blocked = PreparedGeometryFactory.Prepare(Blocked);
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                // Shrunk by a unit, so that an obstacle only touching the cell's side leaves it free.
                var cell = new Envelope((x * CellSize) + 1, ((x + 1) * CellSize) - 1, (y * CellSize) + 1, ((y + 1) * CellSize) - 1);
                if (!Blocked.IsEmpty && blocked.Intersects(Factory.ToGeometry(cell)))
                {
                    int k = x + (y * columns);
                    bytes[8 + (k / 8)] |= (byte)(0x80 >> (k % 8));
                }
            }
        }

        return bytes;
    }

    private static LinearRing Ring((int X, int Y)[] points)
    {
        var ring = new Coordinate[points.Length + 1];
        for (int i = 0; i < points.Length; i++)
        {
            ring[i] = new Coordinate(points[i].X, points[i].Y);
        }

        ring[^1] = ring[0];
        return Factory.CreateLinearRing(ring);
    }
}

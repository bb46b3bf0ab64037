namespace Vamtquist;

/// <summary>
/// Hit areas of links from the mesh: one box a line, a new box starting where a vertex lies left of the current
/// one (the text wrapped). Shared by both link-bearing labels.
/// </summary>
internal static class LinkBoxes
{
    public static void Build(List<HrefInfo> links, MeshBuilder mesh)
    {
        int count = mesh.VertexCount;
        for (int l = 0; l < links.Count; l++)
        {
            var link = links[l];
            link.boxes.Clear();
            if (link.startIndex < 0 || link.startIndex >= count)
            {
                continue;
            }

            var start = mesh.GetVertex(link.startIndex).Position;
            var min = new Vector2(start.X, start.Y);
            var max = min;
            for (int i = link.startIndex; i < link.endIndex && i < count; i++)
            {
                var p = mesh.GetVertex(i).Position;
                if (p.X < min.X)
                {
                    link.boxes.Add(Rect.FromMinMax(min, max));
                    min = max = new Vector2(p.X, p.Y);
                    continue;
                }

                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }

            link.boxes.Add(Rect.FromMinMax(min, max));
        }
    }

    /// <summary>The first link, in order, with a box holding the point (left and bottom edges inside).</summary>
    public static HrefInfo? Find(List<HrefInfo> links, Vector2 point)
    {
        for (int l = 0; l < links.Count; l++)
        {
            var boxes = links[l].boxes;
            for (int b = 0; b < boxes.Count; b++)
            {
                if (boxes[b].Contains(point))
                {
                    return links[l];
                }
            }
        }

        return null;
    }
}

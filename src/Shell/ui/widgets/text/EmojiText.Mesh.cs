namespace Vamtquist;

/// <summary>The label's mesh: glyph quads, emoji quads from the sheet, and the links' hit boxes.</summary>
public partial class EmojiText
{
    protected override void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var generator = CachedGenerator;
        generator.Populate(parsedText, Settings(Rect.Size));
        var vertices = generator.VertexSpan;
        if (vertices.Length == 0)
        {
            ClearBoxes();
            return;
        }

        // Emoji quads follow the snapped glyphs, so pictures stay on their placeholders on a pixel-perfect canvas.
        var first = new Vector2(vertices[0].Position.X, vertices[0].Position.Y);
        var rounding = PixelAdjustPoint(first) - first;
        var offset = rounding.LengthSquared() >= 1e-10f ? new Vector3(rounding, 0) : Vector3.Zero;
        var quadCharacters = generator.QuadCharacterIndices;
        for (int q = 0; 4 * q + 3 < vertices.Length; q++)
        {
            int i = 4 * q;
            if (q < quadCharacters.Count && _emojiAtCharacter.TryGetValue(quadCharacters[q], out var cell))
            {
                WriteEmoji(mesh, vertices.Slice(i, 4), cell, offset);
                continue;
            }

            for (int k = 0; k < 4; k++)
            {
                var v = ToVertex(vertices[i + k]);
                v.Position += offset;
                m_TempVerts[k] = v;
            }

            mesh.AddQuad(m_TempVerts);
        }

        PlaceLinks(quadCharacters);
        BuildBoxes(mesh);
    }

    /// <summary>
    /// The placeholder's quad in reverse corner order, shrunk to a square of 32/36 of its width on its bottom
    /// edge, with the sheet cell in the second texture channel.
    /// </summary>
    private void WriteEmoji(MeshBuilder mesh, ReadOnlySpan<TextVertex> glyph, EmojiInfo cell, Vector3 offset)
    {
        float width = glyph[1].Position.X - glyph[0].Position.X;
        float height = glyph[1].Position.Y - glyph[2].Position.Y;
        float side = MathF.Truncate(width * EmojiSize / CharSize);
        float dx = (width - side) / 2;
        float dy = side - height;
        var moves = (Span<Vector3>)
        [
            new(dx, 0, 0), new(dx + dy, 0, 0), new(dx + dy, dy, 0), new(dx, dy, 0),
        ];
        var cells = (Span<Vector4>)
        [
            new(cell.x, cell.y, 0, 0), new(cell.x + cell.size, cell.y, 0, 0),
            new(cell.x + cell.size, cell.y + cell.size, 0, 0), new(cell.x, cell.y + cell.size, 0, 0),
        ];
        for (int slot = 0; slot < 4; slot++)
        {
            var v = ToVertex(glyph[3 - slot]);
            v.Position += moves[slot] + offset;
            v.Uv1 = cells[slot];
            m_TempVerts[slot] = v;
        }

        mesh.AddQuad(m_TempVerts);
    }

    // The links' vertex ranges from the quads that actually draw their characters.
    private void PlaceLinks(IReadOnlyList<int> quadCharacters)
    {
        for (int l = 0; l < m_HrefInfos.Count; l++)
        {
            var link = m_HrefInfos[l];
            int firstQuad = -1;
            int lastQuad = -1;
            for (int q = 0; q < quadCharacters.Count; q++)
            {
                int c = quadCharacters[q];
                if (c >= link.textStart && c < link.textEnd)
                {
                    firstQuad = firstQuad < 0 ? q : firstQuad;
                    lastQuad = q;
                }
            }

            if (firstQuad >= 0)
            {
                link.startIndex = 4 * firstQuad;
                link.endIndex = 4 * lastQuad + 3;
            }
            else
            {
                link.startIndex = int.MaxValue;
                link.endIndex = int.MaxValue;
            }
        }
    }

    private void ClearBoxes()
    {
        for (int l = 0; l < m_HrefInfos.Count; l++)
        {
            m_HrefInfos[l].boxes.Clear();
        }
    }

    private void BuildBoxes(MeshBuilder mesh) => LinkBoxes.Build(m_HrefInfos, mesh);

    /// <summary>Calls the link handler for the link under the pointer; false when none was hit.</summary>
    public bool OnClick(PointerData eventData)
    {
        if (onClickLink is null)
        {
            return false;
        }

        if (!UIGeometry.ScreenPointToLocal(Rect, eventData.Position, eventData.PressCamera, out var local))
        {
            return false;
        }

        if (LinkBoxes.Find(m_HrefInfos, local) is not { } link)
        {
            return false;
        }

        onClickLink(link.name);
        return true;
    }
}

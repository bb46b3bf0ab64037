using System.Runtime.InteropServices;
using Vamtquist;

namespace Brisvane.tc;

/// <summary>
/// The label's mesh: the output text's glyphs, the links' hit boxes, then underlines, strike-throughs, marks and
/// rules as extra quads in the same mesh, optionally with extra letter and line spacing.
/// </summary>
public partial class RichTxt
{
    private readonly List<GraphicVertex> stream = [];
    private readonly GraphicVertex[] _quad = new GraphicVertex[4];
    private IReadOnlyList<TextCharacter> characters = [];
    private IReadOnlyList<TextLine> lines = [];
    private int characterCountVisible;
    private Vector2 _lineUv;

    protected override void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        // Asked before the text is generated: putting "*" into the atlas may rebuild it and move every glyph.
        _lineUv = GetUnderlineCharUV();
        var generator = CachedGenerator;
        generator.Populate(m_OutputText, Settings(Rect.Size));
        var vertices = generator.VertexSpan;
        for (int q = 0; q + 3 < vertices.Length; q += 4)
        {
            for (int k = 0; k < 4; k++)
            {
                _quad[k] = ToVertex(vertices[q + k]);
            }

            mesh.AddQuad(_quad);
        }

        PlaceLinks(generator.QuadCharacterIndices);
        LinkBoxes.Build(m_HrefInfos, mesh);
        ModifyMesh(mesh, generator);
    }

    /// <summary>The middle of the "*" glyph: a solid texel that every decoration quad samples.</summary>
    public Vector2 GetUnderlineCharUV()
    {
        OnFontMaterialChanged();
        if (Font.TryGetCharacterInfo('*', FontSize, FontStyle, out var info))
        {
            return info.UvCenter;
        }

        EngineLog.Warning("GetCharacterInfo failed");
        return Vector2.Zero;
    }

    // Link vertex ranges from the quads that draw their characters; the end is exclusive.
    private void PlaceLinks(IReadOnlyList<int> quadCharacters)
    {
        for (int l = 0; l < m_HrefInfos.Count; l++)
        {
            var link = m_HrefInfos[l];
            int first = -1;
            int last = -1;
            for (int q = 0; q < quadCharacters.Count; q++)
            {
                if (quadCharacters[q] >= link.textStart && quadCharacters[q] < link.textEnd)
                {
                    first = first < 0 ? q : first;
                    last = q;
                }
            }

            link.startIndex = first < 0 ? int.MaxValue : 4 * first;
            link.endIndex = first < 0 ? int.MaxValue : 4 * (last + 1);
        }
    }

    private void ModifyMesh(MeshBuilder mesh, TextGenerator generator)
    {
        var size = Rect.Size;
        if (!IsActiveAndEnabled || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        characters = generator.Characters;
        lines = generator.Lines;
        characterCountVisible = generator.CharacterCountVisible;
        mesh.GetTriangleList(stream);
        if (useAlign)
        {
            DoAlign(generator.QuadCharacterIndices);
        }

        DrawCustomLine(customUnderlineIndexList, bottom: true);
        DrawCustomLine(customStrikelineIndexList, bottom: false);
        DrawCustomLine(customMarkIndexList, bottom: false);
        DrawHRLine();
        mesh.SetTriangleList(stream);
        ReusedBuffers.Release(stream);
    }

    /// <summary>Moves each glyph right by its place in its line and up by its line's index.</summary>
    private void DoAlign(IReadOnlyList<int> quadCharacters)
    {
        var span = CollectionsMarshal.AsSpan(stream);
        int lastLine = -1;
        int n = 0;
        for (int q = 0; 6 * q + 5 < span.Length && q < quadCharacters.Count; q++)
        {
            int line = GetCharInLineIndex(quadCharacters[q]);
            if (line != lastLine)
            {
                n = 0;
                lastLine = line;
            }

            var move = new Vector3(wordSpace * n, lineSpace * line, 0);
            for (int i = 6 * q; i < (6 * q) + 6; i++)
            {
                span[i].Position += move;
            }

            n++;
        }
    }

    /// <summary>The line holding character k, or -1.</summary>
    public int GetCharInLineIndex(int k)
    {
        for (int l = 0; l + 1 < lines.Count; l++)
        {
            if (lines[l].StartCharIndex <= k && k < lines[l + 1].StartCharIndex)
            {
                return l;
            }
        }

        return lines.Count > 0 && k >= lines[^1].StartCharIndex && k < characters.Count ? lines.Count - 1 : -1;
    }

    /// <summary>The reference height of a line: its bottom (underlines and rules) or its middle.</summary>
    public float GetLineHeight(int line, bool bottom)
    {
        var l = lines[line];
        float y = bottom ? l.TopY - l.Height - lineOffset : l.TopY - (l.Height / 2) - lineOffset;
        return useAlign ? y + (lineSpace * line) : y;
    }

    public float GetLineBottomY(int line) => GetLineHeight(line, bottom: true);

    public float GetCharCursorPos(int k, float firstCharOff)
    {
        float x = characters[k].CursorPosition.X;
        return useAlign ? x + (wordSpace * k) - firstCharOff : x;
    }

    private void DrawCustomLine(List<CustomLineIndex> records, bool bottom)
    {
        for (int r = 0; r < records.Count; r++)
        {
            var record = records[r];
            if (record.length == -1)
            {
                continue;
            }

            int a = Math.Max(0, Math.Min(record.begin, record.end));
            int b = Math.Min(characterCountVisible - 1, Math.Max(record.begin, record.end));
            if (a >= characterCountVisible)
            {
                continue;
            }

            int la = GetCharInLineIndex(a);
            int lb = GetCharInLineIndex(b);
            if (la < 0 || lb < la)
            {
                continue;
            }

            for (int l = la; l <= lb; l++)
            {
                int from = l == la ? a : lines[l].StartCharIndex;
                int to = l == lb ? b : lines[l + 1].StartCharIndex - 1;
                AddUnderlineVertTriangle(from, to, l, record, bottom);
            }
        }
    }

    private void AddUnderlineVertTriangle(int a, int b, int line, in CustomLineIndex record, bool bottom)
    {
        if (ignoreBreakSign && b < m_OutputText.Length && m_OutputText[b] == '\n')
        {
            b--;
        }

        if (b < a)
        {
            return;
        }

        float firstCharOff = wordSpace * lines[line].StartCharIndex;
        float x0 = GetCharCursorPos(a, firstCharOff);
        float x1 = GetCharCursorPos(b, firstCharOff) + characters[b].Width;
        float y0 = GetLineHeight(line, bottom) + (lineHeightJustify ? record._lineHeightHalf : 0);
        AddVertRange(x0, x1, y0, y0 - record._lineHeight, record.c);
    }

    // A rule spans the rectangle, at the bottom of the line between the text before it and the text after it.
    private void DrawHRLine()
    {
        var area = Rect.Rect;
        for (int r = 0; r < customHRIndexList.Count; r++)
        {
            var record = customHRIndexList[r];
            int la = GetCharInLineIndex(Math.Max(record.begin - 1, 0));
            int lb = GetCharInLineIndex(Math.Min(record.begin + 1, m_OutputText.Length - 1));
            int line = (la + lb) / 2;
            if (line < 0 || line >= lines.Count)
            {
                continue;
            }

            AddHRLineVertTriangle(area, GetLineBottomY(line), record);
        }
    }

    // From the rectangle's left edge to its right edge, wherever the rectangle starts.
    private void AddHRLineVertTriangle(Rect area, float reference, in CustomLineIndex record)
    {
        float y0 = reference + (lineHeightJustify ? record._lineHeightHalf : 0);
        AddVertRange(area.X, area.XMax, y0, y0 - record._lineHeight, record.c);
    }

    /// <summary>Six vertices P0 P3 P2 P0 P2 P1 of the quad from (x0, y0) to (x1, y1).</summary>
    private void AddVertRange(float x0, float x1, float y0, float y1, Color colour)
    {
        var c = Color32.FromColor(colour);
        var p0 = new GraphicVertex(new Vector3(x0, y0, 0), c, _lineUv);
        var p1 = new GraphicVertex(new Vector3(x0, y1, 0), c, _lineUv);
        var p2 = new GraphicVertex(new Vector3(x1, y1, 0), c, _lineUv);
        var p3 = new GraphicVertex(new Vector3(x1, y0, 0), c, _lineUv);
        stream.Add(p0);
        stream.Add(p3);
        stream.Add(p2);
        stream.Add(p0);
        stream.Add(p2);
        stream.Add(p1);
    }
}

// Text with pictures: quads whose second coordinate is set draw that cell of the emoji sheet, in its own colours
// and the text's alpha; every other quad is a glyph of the font atlas in the vertex colour.
@shader UI/EmojiText
uniform sampler2D _MainTex;
uniform sampler2D _EmojiTex;
uniform vec4 _Color;
uniform vec4 _EmojiRect;    // where the sheet lies in its texture: x, y, width, height
#ifdef VERTEX
out vec4 v_Color;
out vec2 v_UV;
out vec2 v_UV1;
void main()
{
    v_Color = in_Color;
    v_UV = in_UV;
    v_UV1 = in_UV1;
    gl_Position = _ViewProjection * vec4(in_Position, 1.0);
}
#endif
#ifdef FRAGMENT
in vec4 v_Color;
in vec2 v_UV;
in vec2 v_UV1;
out vec4 out_Color;
void main()
{
    if (v_UV1.x != 0.0 || v_UV1.y != 0.0)
    {
        vec4 cell = texture(_EmojiTex, _EmojiRect.xy + v_UV1 * _EmojiRect.zw);
        out_Color = vec4(cell.rgb, cell.a * v_Color.a) * _Color;
    }
    else
    {
        out_Color = texture(_MainTex, v_UV) * v_Color * _Color;
    }
}
#endif

// A sprite sheet that steps by itself: the frame number comes from the time, the cell from the grid, row 0 at
// the top of the texture.
@shader UI/SheetStepper
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _Time;
uniform float _StepX;
uniform float _StepY;
uniform float _TileX;
uniform float _TileY;
uniform float _FrameTime;
uniform float _MaxFrame;
#ifdef VERTEX
out vec4 v_Color;
out vec2 v_UV;
void main()
{
    v_Color = in_Color;
    float frames = max(_MaxFrame, 1.0);
    float frame = mod(floor(_Time.y / max(_FrameTime, 0.0001)), frames);
    float columns = max(_TileX, 1.0);
    float column = mod(frame, columns);
    float row = floor(frame / columns);
    vec2 step = vec2(_StepX == 0.0 ? 1.0 : _StepX, _StepY == 0.0 ? 1.0 : _StepY);
    v_UV = in_UV * step + vec2(column * step.x, 1.0 - (row + 1.0) * step.y);
    gl_Position = _ViewProjection * vec4(in_Position, 1.0);
}
#endif
#ifdef FRAGMENT
in vec4 v_Color;
in vec2 v_UV;
out vec4 out_Color;
void main()
{
    out_Color = texture(_MainTex, v_UV) * v_Color * _Color;
}
#endif

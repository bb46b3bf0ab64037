// The grey look of a scene: each pixel's luminance in all three channels, its alpha kept.
@shader Hidden/Grayscale Effect
#pragma blend opaque
uniform sampler2D _MainTex;
#ifdef VERTEX
out vec2 v_UV;
void main()
{
    v_UV = in_UV;
    gl_Position = _ViewProjection * vec4(in_Position, 1.0);
}
#endif
#ifdef FRAGMENT
in vec2 v_UV;
out vec4 out_Color;
void main()
{
    vec4 colour = texture(_MainTex, v_UV);
    float grey = dot(colour.rgb, vec3(0.299, 0.587, 0.114));
    out_Color = vec4(grey, grey, grey, colour.a);
}
#endif

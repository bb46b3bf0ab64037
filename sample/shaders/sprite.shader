// Textured, tinted quads: what sprites are drawn with.
@shader Sprites/Default
@vertex
#version 330 core
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec2 a_uv;
layout(location = 2) in vec4 a_color;
uniform mat4 u_viewProjection;
out vec2 v_uv;
out vec4 v_color;
void main()
{
    v_uv = a_uv;
    v_color = a_color;
    gl_Position = u_viewProjection * vec4(a_position, 1.0);
}
@fragment
#version 330 core
in vec2 v_uv;
in vec4 v_color;
uniform sampler2D u_texture;
out vec4 o_color;
void main()
{
    o_color = texture(u_texture, v_uv) * v_color;
}

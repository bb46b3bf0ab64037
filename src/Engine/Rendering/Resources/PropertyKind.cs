namespace Vamtquist.Engine.Rendering;

/// <summary>The type of a shader input, which decides the uniform call that sets it.</summary>
internal enum PropertyKind : byte
{
    Float,
    Int,
    Vector,
    Matrix,
    Texture,
}

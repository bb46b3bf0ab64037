/*
 * Builds one axis-aligned quad per live particle from the system on the same object. Particles
 * change from frame to frame, so UpdateGeometry rewrites the vertices on each call instead of
 * checking versions, while the index pattern is written only when the arrays grow. Emit then draws
 * the quads of the last update.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object as squares facing the camera.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private Vertex[] _vertices = [];
    private ushort[] _indices = [];
    private ParticleSystem? _system;
    private int _vertexCount;

    /// <summary>The texture drawn for each particle; the material's main texture or white when null.</summary>
    public Texture? Texture { get; set; }

    internal override float SortZ => Transform.Position.Z;

    internal override bool UpdateGeometry()
    {
        _system ??= SceneObject.GetComponent<ParticleSystem>();
        if (_system is null || _system.IsDestroyed || _system.ParticleCount == 0)
        {
            return false;
        }

        var particles = _system.Particles;
        EnsureCapacity(particles.Length);
        // Capacity stops at the batcher's vertex limit. Beyond it the particles at the end of the
        // span, the newest, are left out.
        int drawn = Math.Min(particles.Length, _vertices.Length / 4);
        _vertexCount = 0;
        for (int i = 0; i < drawn; i++)
        {
            ref readonly var p = ref particles[i];
            float half = p.Size / 2;
            // Alpha falls evenly with age: at 0.25 s of a 1 s life, 0.75 of it is left. Lifetime
            // is above zero, as the system sets it to at least 0.001 when it spawns a particle.
            var colour = p.Color with { A = p.Color.A * (1 - (p.Age / p.Lifetime)) };
            uint packed = colour.ToPackedRgba();
            var at = _vertexCount;
            _vertices[at] = new Vertex(p.Position + new Vector3(-half, -half, 0), packed, new Vector2(0, 0));
            _vertices[at + 1] = new Vertex(p.Position + new Vector3(-half, half, 0), packed, new Vector2(0, 1));
            _vertices[at + 2] = new Vertex(p.Position + new Vector3(half, half, 0), packed, new Vector2(1, 1));
            _vertices[at + 3] = new Vertex(p.Position + new Vector3(half, -half, 0), packed, new Vector2(1, 0));
            _vertexCount += 4;
        }

        WorldBounds = SpriteGeometry.BoundsOf(_vertices.AsSpan(0, _vertexCount));
        return true;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        var material = DrawMaterial;
        var texture = Texture is { IsDestroyed: false } own ? own
            : material.MainTexture is { IsDestroyed: false } main ? main : DefaultTextures.White;
        // Four vertices make a quad of six indices, so 12 vertices use the first 18 indices.
        batcher.Mesh(material, texture, stencil, _vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _vertexCount / 4 * 6),
            PropertyBlock?.Sheet);
    }

    private void EnsureCapacity(int particles)
    {
        if (_vertices.Length >= particles * 4)
        {
            return;
        }

        // Half the vertex length is twice the present number of quads, so growth at least doubles
        // until the limit: with 64 quads (256 vertices), a 65th particle makes room for 128.
        int quads = Math.Min(Batcher.MaxIndexedVertices / 4, Math.Max(particles, _vertices.Length / 2));
        // Already at the limit: without this return, equal arrays would be allocated again on
        // every update.
        if (quads * 4 <= _vertices.Length)
        {
            return;
        }

        _vertices = new Vertex[quads * 4];
        _indices = new ushort[quads * 6];
        // Quad q always uses vertices 4q to 4q + 3, whichever particle fills them, so these
        // indices hold until the next growth.
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4;
            int at = q * 6;
            _indices[at] = (ushort)v;
            _indices[at + 1] = (ushort)(v + 1);
            _indices[at + 2] = (ushort)(v + 2);
            _indices[at + 3] = (ushort)(v + 2);
            _indices[at + 4] = (ushort)(v + 3);
            _indices[at + 5] = (ushort)v;
        }
    }
}

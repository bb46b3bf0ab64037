namespace Vamtquist.Engine;

/// <summary>A component that rewrites the mesh of the graphic on its object after the graphic built it.</summary>
public interface IMeshEffect
{
    /// <summary>Whether it takes part now; effects that are switched off leave the mesh alone.</summary>
    bool IsEffectActive { get; }

    void ModifyMesh(MeshBuilder mesh);
}

namespace Vamtquist;

/// <summary>The kind bits (8 and 9) of a building object's properties.</summary>
public enum SceneBuildinObjProp : uint
{
    ePoint = 0,
    eLine = 0x100,
    eTree = 0x200,
    eMask = 0x300,
}

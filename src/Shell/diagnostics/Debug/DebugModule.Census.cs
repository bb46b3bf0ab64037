namespace Vamtquist;

// A census for leak hunts: what stays alive after a full collection.
public static partial class DebugModule
{
    /// <summary>
    /// Collects managed memory fully, finalisers included, then counts: the live scene objects (the result), the
    /// managed bytes still in use and the texture bytes. Lua's own memory is Lua's to count.
    /// </summary>
    public static int TakeCensus(out long managedBytes, out long textureBytes)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        managedBytes = GC.GetTotalMemory(forceFullCollection: true);
        textureBytes = Texture.LoadedBytes;
        return SceneObject.LiveCount;
    }
}

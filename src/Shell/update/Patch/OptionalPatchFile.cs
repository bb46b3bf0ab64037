namespace WexoUpdater;

/// <summary>One optional file of a patch list, fetched after start-up in the order of its priority.</summary>
public sealed class OptionalPatchFile : PatchFile
{
    /// <summary>Smaller first.</summary>
    public int priority;
}

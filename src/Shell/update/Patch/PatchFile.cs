namespace WexoUpdater;

/// <summary>One mandatory file of a patch list: its digest, size and the patch version whose folder holds it.</summary>
public class PatchFile
{
    /// <summary>Free text carried through unchanged.</summary>
    public string? date;

    /// <summary>32 lower-case hexadecimal digits, compared as text.</summary>
    public string? MD5;

    /// <summary>Bytes.</summary>
    public int size;

    public int ver;
}

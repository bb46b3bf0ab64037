using ICSharpCode.SharpZipLib.Zip;

namespace Zip;

/// <summary>Told of each extracted file and, once, of the end of an unzip.</summary>
public class UnzipCallback
{
    public virtual void OnPostUnzip(ZipEntry entry, float progress)
    {
    }

    public virtual void OnFinished(bool result)
    {
    }
}

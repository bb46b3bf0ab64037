using ICSharpCode.SharpZipLib.Zip;

namespace Zip;

/// <summary>Decides whether an entry is extracted; the unzip routines do not consult it.</summary>
public class UnzipFilter
{
    public virtual bool OnPreUnzip(ZipEntry entry) => true;
}

/*
 * Fetches a text resource by one of three routes. Without packs or a bound core it reads a loose
 * file; with them and no encoding given it first asks the core for ready text; otherwise, or if
 * that fails, it reads the bytes and decodes them, as UTF-8 by default. A file not found gives
 * null, but a failed read of a found one gives an empty string.
 */
using System.Text;

namespace Vamtquist;

/// <summary>Text reads from the core's pack files; this part is what the foundation's readers need.</summary>
public static partial class ResourceModule
{
    /// <summary>
    /// Carries the text from the callback to LoadText, which relies on the callback having run
    /// before ReadResFileText returns.
    /// </summary>
    private static string? _FileText;
    private static readonly CppApi.OnLoadFileCallback OnLoadUtf8File = text => _FileText = text;

    /// <summary>A text file of the core's pack (or, without packs, a loose file under the persistent folder).</summary>
    public static string? LoadText(string szPath, Encoding? encoding = null)
    {
        if (!GameEnv.IsUsePack || !CppApi.IsBound)
        {
            string? loose = LoadTextSync(szPath, encoding);
            if (loose is null)
            {
                LogHelper.ERROR("ResourceModule", "LoadText outside Pack Failed! {0}", szPath);
            }

            return loose;
        }

        if (encoding is null && CppApi.ReadResFileText(szPath, OnLoadUtf8File))
        {
            string text = _FileText ?? "";
            _FileText = null;
            return text;
        }

        int size = CppApi.GetResFileSize(szPath);
        // A size of 0 counts as not found.
        if (size <= 0)
        {
            LogHelper.ERROR("ResourceModule", "LoadText from Pack Skip, file not found !!! {0}", szPath);
            return null;
        }

        var buffer = new byte[size];
        if (!CppApi.ReadResFile(szPath, buffer, size))
        {
            LogHelper.ERROR("ResourceModule", "LoadText from Pack failed !!! {0}", szPath);
            return "";
        }

        return (encoding ?? Encoding.UTF8).GetString(buffer);
    }

    private static string? LoadTextSync(string url, Encoding? encoding)
    {
        if (url.Length == 0)
        {
            return null;
        }

        string path = Path.Combine(GameEnv.GetPersistent(), url);
        return File.Exists(path) ? (encoding ?? Encoding.UTF8).GetString(File.ReadAllBytes(path)) : null;
    }
}

using System.Globalization;
using System.Text;

namespace Vamtquist;

// Base reports that could not be sent are kept as files and sent again at the next run's init success.
public sealed partial class HyrnFPSMeasureTimer
{
    // Sent per pass; matching files beyond these are deleted unsent.
    private const int MaxResent = 11;

    /// <summary>The folder of saved reports, below the persistent data folder.</summary>
    public static string ExternalSDCardsPath => GameEnv.GetPersistent() + "/hyrnsdk/";

    private void SaveFileLater(string text, HyrnUploadType kind) => _ = Task.Run(() => SaveFile(text, kind));

    /// <summary>Writes the report to the file of this second and kind.</summary>
    public void SaveFile(string text, HyrnUploadType kind)
    {
        try
        {
            Directory.CreateDirectory(ExternalSDCardsPath);
            string path = ExternalSDCardsPath + FileName(Clock.Now, kind);
            if (hyrnconfig is { encryptLocalString: true } config)
            {
                text = EncryptDES(text, config.strkey);
            }

            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
            DisposalDataHelper.HyrnLog("[Hyrn] 上传失败自动保存:" + path);
        }
        catch (Exception)
        {
            DisposalDataHelper.HyrnLog("[Hyrn]保存文件失败!!!");
        }
    }

    internal static string FileName(DateTime local, HyrnUploadType kind) =>
        local.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + Suffix(kind) + ".txt";

    public void ReSendFailedData()
    {
        string folder = ExternalSDCardsPath;
        if (!Directory.Exists(folder))
        {
            return;
        }

        string[] files = Directory.GetFiles(folder, "*.txt", SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length > 0)
        {
            _ = Task.Run(() => ReUploadFiles(files));
        }
    }

    private async Task ReUploadFiles(string[] files)
    {
        int sent = 0;
        try
        {
            foreach (string path in files)
            {
                if (!File.Exists(path) || !IsSavedReport(Path.GetFileName(path)))
                {
                    continue;
                }

                string text = await File.ReadAllTextAsync(path).ConfigureAwait(false);
                File.Delete(path);
                if (sent >= MaxResent || text.Length == 0)
                {
                    continue;
                }

                if (hyrnconfig is { encryptLocalString: true } config)
                {
                    text = DecryptDES(text, config.strkey);
                }

                MainThread.Send(() => UploadSaved(text));
                DisposalDataHelper.HyrnLog("[Hyrn] 上传并且删除本地文件 " + path);
                await Task.Delay(TimeSpan.FromSeconds(1), Clock.Source).ConfigureAwait(false);
                sent++;
            }
        }
        catch (Exception exception)
        {
            DisposalDataHelper.HyrnLog("[Hyrn] 上传本地文件失败，终止逻辑!!" + exception.Message);
        }
    }

    // A disposed monitor refuses the hand-over, which ends the pass and leaves the other files for the next run.
    private void UploadSaved(string text)
    {
        ObjectDisposedException.ThrowIf(m_isDispose, this);
        UploadAsync(HyrnUploadType.OfflineBaseInfo, text, null, 1, 5);
    }

    private static bool IsSavedReport(string name) =>
        name.Contains("-000001", StringComparison.Ordinal) || name.Contains("-000002", StringComparison.Ordinal)
        || name.Contains("-000003", StringComparison.Ordinal);

    private static string Suffix(HyrnUploadType kind) => kind switch
    {
        HyrnUploadType.Baseinfo => "-000001",
        HyrnUploadType.PerfInfo => "-000002",
        HyrnUploadType.Sceneinfo => "-000003",
        _ => "-00000",
    };
}

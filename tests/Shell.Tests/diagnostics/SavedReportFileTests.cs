/*
 * Places saved reports in the monitor's hyrnsdk folder, or makes it save one, and checks what
 * becomes of the files. Damaged files must be dropped without blocking later ones, a read-only
 * folder must keep its report, and a full disk must not leave a partial file. SmallDisk supplies
 * the limited file systems, and the tests wait for a server report or a log line before they look
 * at the folder.
 */
using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Diagnostics;

/// <summary>The monitor's saved reports in the user folder, damaged, on a read-only folder and on a full disk.</summary>
public sealed class SavedReportFileTests : IClassFixture<ServerFixture>, IDisposable
{
    // Sorted by name, the damaged file comes before the good one.
    private const string DamagedName = "20260101000000-000001.txt";
    private const string GoodName = "20260102000000-000001.txt";

    private readonly ServerFixture _server;
    private readonly TempFolder _folder = new();

    public SavedReportFileTests(ServerFixture server)
    {
        _server = server;
        server.Reset();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The fixed timestamp tells this saved report from the base report that the run itself may
    /// send.
    /// </summary>
    private static string GoodReport => "eventId=baseinfo&timestamp=1767225600000&appKey=" + Uri.EscapeDataString(MonitorHarness.Key);

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    public void A_damaged_saved_report_is_dropped_and_the_good_one_after_it_still_reaches_the_server(string damage)
    {
        string folder = Directory.CreateDirectory(Path.Combine(_folder["user"], "hyrnsdk")).FullName;
        // The truncated case keeps 12 bytes, eventId=base, which still looks like a form field but
        // has no appKey.
        File.WriteAllBytes(Path.Combine(folder, DamagedName), damage switch
        {
            "garbage" => [0x9c, 0x00, 0xff, 0x26, 0x3d, 0x0a, 0x41],
            "truncated" => System.Text.Encoding.UTF8.GetBytes(GoodReport[..12]),
            _ => [],
        });
        File.WriteAllText(Path.Combine(folder, GoodName), GoodReport);

        using var run = new MonitorHarness(_server, _folder["user"]);
        run.Start();
        run.PumpUntil(() => run.Reports("baseinfo").Any(report => report["timestamp"] == "1767225600000"));

        // A report without appKey would be a damaged file that was sent after all.
        Assert.DoesNotContain(run.Reports("baseinfo"), report => !report.ContainsKey("appKey"));
        // Both files are gone: the damaged one dropped, the good one removed after delivery.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void On_a_read_only_folder_a_saved_report_is_kept_for_a_later_run_and_the_game_goes_on()
    {
        using var disk = new SmallDisk(_folder["user"]);
        // The folder and the report must be written before the disk turns read-only.
        string folder = Directory.CreateDirectory(disk["hyrnsdk"]).FullName;
        File.WriteAllText(Path.Combine(folder, GoodName), GoodReport);
        disk.MakeReadOnly();
        using var log = new LogCapture();

        using var run = new MonitorHarness(_server, disk.Path, logMode: 2);
        run.Start();
        // This log line marks the end of the failed attempt; until then the asserts below would
        // prove nothing.
        run.PumpUntil(() => log.Entries.Any(entry => entry.Text.Contains("[Hyrn] 上传本地文件失败", StringComparison.Ordinal)));

        Assert.Equal(GoodReport, File.ReadAllText(Path.Combine(folder, GoodName)));
        // The report was not sent either. Had it been, the file that stays behind would deliver it
        // a second time in a later run.
        Assert.DoesNotContain(run.Reports("baseinfo"), report => report["timestamp"] == "1767225600000");
    }

    [Fact]
    public void On_a_full_disk_a_refused_report_that_cannot_be_saved_leaves_no_part_of_a_file()
    {
        using var disk = new SmallDisk(_folder["user"], kilobytes: 256);
        using var log = new LogCapture();
        using var run = new MonitorHarness(_server, disk.Path, logMode: 2);
        // Made before the disk is filled, so that only the report file itself meets the lack of
        // space.
        Directory.CreateDirectory(disk["hyrnsdk"]);
        disk.Fill();
        // The refusal is what makes the monitor try to save the report.
        _server.Server.Faults.Set(PerformanceService.UploadPath, new Fault { StatusCode = 503 });

        run.Start().EnterGame();
        run.PumpUntil(() => log.Entries.Any(entry => entry.Text.Contains("[Hyrn]保存文件失败", StringComparison.Ordinal)));

        // A partial file left here would be read as a damaged report by the next run.
        Assert.Empty(Directory.GetFiles(disk["hyrnsdk"]));
    }
}

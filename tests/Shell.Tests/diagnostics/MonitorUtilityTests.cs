/*
 * Checks the monitor's helpers one at a time, without a server: form escaping, device readings,
 * short ids, saved file names, the stored device id and the file cipher. Device readings come from
 * small text files in a temporary folder, whose paths are put in static fields of DeviceReader.
 * Those fields outlive a test, so a test must set each path it reads.
 */
using System.Text;

namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class MonitorUtilityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    /// <summary>
    /// In a key, =, %, &amp; and + are escaped. In a value = stays, because only the first = of a
    /// pair separates: k=y with a=b becomes k%3Dy=a=b&amp;.
    /// </summary>
    [Theory]
    [InlineData("plain", "v a.l:u/e", "plain=v a.l:u/e&")]
    [InlineData("k=y", "a=b", "k%3Dy=a=b&")]
    [InlineData("p%&+", "50%&x+y", "p%25%26%2B=50%25%26x%2By&")]
    public void Form_fields_escape_only_what_would_change_the_form(string key, string value, string expected)
    {
        var builder = new CustomInfoProcess();
        // Leaves only the pair under test in the result.
        builder.strbuilder.Clear();

        builder.AppendData2(key, value);

        Assert.Equal(expected, builder.GetReportString());
    }

    /// <summary>
    /// Large readings are divided by 1000 or 100 or 10, and the sign is dropped. Halves round to
    /// the even number: 38500 is 38.5 and gives 38, while 39500 is 39.5 and gives 40.
    /// </summary>
    [Theory]
    [InlineData(38500, 38)]
    [InlineData(39500, 40)]
    [InlineData(4567, 46)]
    [InlineData(455, 46)]
    [InlineData(99, 99)]
    [InlineData(-12, 12)]
    public void A_thermal_reading_is_scaled_by_its_size(int reading, double degrees)
    {
        // The first path does not exist, so the reader must go on to the second.
        DeviceReader.TemperatureFiles = [_folder["absent"], _folder.Write("temp", reading + "\n")];
        using var reader = new DeviceReader();

        Assert.Equal(degrees, reader.GetTemperature());
    }

    [Fact]
    public void Device_figures_fall_back_where_the_machine_has_none()
    {
        DeviceReader.TemperatureFiles = [_folder["none"]];
        DeviceReader.StatusFile = _folder["no-status"];
        using var reader = new DeviceReader();

        Assert.Equal((0.0, 0), (reader.GetTemperature(), reader.GetVss()));
    }

    [Fact]
    public void The_virtual_size_is_the_number_of_the_VmSize_line()
    {
        // VmPeak comes first with another number, so taking the first kB line would give 999.
        DeviceReader.StatusFile = _folder.Write("status", "Name:\tclient\nVmPeak:\t  999 kB\nVmSize:\t  123456 kB\n");
        using var reader = new DeviceReader();

        Assert.Equal(123456, reader.GetVss());
    }

    [Fact]
    public void A_short_id_is_the_first_thirty_digits_of_the_md5()
    {
        // An MD5 has 32 hex digits; the last two are cut.
        Assert.Equal("d41d8cd98f00b204e9800998ecf842", DisposalDataHelper.MD5Compute(""));
    }

    [Fact]
    public void A_saved_report_is_named_by_its_local_second_and_kind()
    {
        var at = new DateTime(2026, 3, 4, 5, 6, 7);

        // The two kinds differ in the length of their suffix, six digits against five, so a name
        // has no fixed width.
        Assert.Equal("20260304050607-000001.txt", HyrnFPSMeasureTimer.FileName(at, HyrnUploadType.Baseinfo));
        Assert.Equal("20260304050607-00000.txt", HyrnFPSMeasureTimer.FileName(at, HyrnUploadType.CustomInfo));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_for_the_next_run()
    {
        string prefs = _folder["prefs.json"];
        Preferences.Open(prefs);
        using var world = new EngineWorld();
        var first = new SceneObject("a").AddComponent<HyrnFPSMeasureTimer>();
        string id = first.GetDeviceId();
        Assert.Equal(id, first.GetDeviceId());

        // Opening the same path again plays the next run: the id can only match if it was written
        // to disk.
        Preferences.Open(prefs);
        var next = new SceneObject("b").AddComponent<HyrnFPSMeasureTimer>();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.Equal(id, next.GetDeviceId());
        Assert.Contains(id, Encoding.UTF8.GetString(File.ReadAllBytes(prefs)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_cipher_round_trips_and_writes_no_slash()
    {
        // Enough varied text that the Base64 form holds slashes before they are swapped.
        string text = string.Concat(Enumerable.Range(0, 200).Select(i => (char)('!' + (i * 7 % 90))));

        string cipher = HyrnFPSMeasureTimer.EncryptDES(text, "ab12cd34ef56");

        // Base64 has no @ of its own, so swapping / for @ can be undone. Finding an @ proves that
        // the text did produce slashes.
        Assert.DoesNotContain('/', cipher);
        Assert.Contains('@', cipher);
        Assert.Equal(text, HyrnFPSMeasureTimer.DecryptDES(cipher, "ab12cd34ef56"));
    }
}

/*
 * Fills one builder in two steps that must not overlap, since nothing here locks it. Collect comes
 * first, because its Begin empties the builder and would wipe device figures already added.
 * CollectDevice then appends to the same text, and only after it is the report complete for
 * GetReportString.
 */
namespace Vamtquist;

/// <summary>
/// Builds the periodic perf report: its main part on the main thread, then the device figures on the device
/// thread.
/// </summary>
public sealed class PerfInfoProcess : IProcess
{
    public PerfInfoProcess()
        : base(1024)
    {
    }

    public void Collect(HyrnFPSMeasureTimer m)
    {
        Begin("perf");
        AddDefinition(HyrnUploadType.PerfInfo, m.m_recommandQuality, m.CurrentQualiy);
        AddsceneIdentifier(HyrnUploadType.PerfInfo, m.m_SceneName, m.m_SceneIdentifierID);
        AppendData2("fps", m.m_Fps);
        AppendData2("avefps", m.m_averageFPSBetweenPerfs);
        AppendData2("targetfps", Time.TargetFrameRate);
        AppendData2("background", m.m_background ? "1" : "0");
        AppendData2("focus", m.m_focus ? "1" : "0");
        float level = Device.BatteryLevel;
        // A negative level means no reading and is sent as -1, not scaled; 0.5 is sent as 50.
        AppendData2("bat", level < 0 ? -1f : level * 100);
        AppendData2("rptime", (float)Time.RealSinceStartup);
        m.GetReportFps(this);
    }

    /// <summary>Appends "psm", "vsm" and "temp"; a figure that cannot be read is logged and left out.</summary>
    public void CollectDevice()
    {
        DeviceReader? reader = null;
        try
        {
            reader = new DeviceReader();
        }
        catch (Exception exception)
        {
            LogFailure("DeviceReader()", exception);
            return;
        }

        using (reader)
        {
            Read(reader, "psm", "GetPss()", static r => r.GetPss());
            Read(reader, "vsm", "GetVss()", static r => r.GetVss());
            Read(reader, "temp", "GetTemperature()", static r => r.GetTemperature());
        }
    }

    /// <summary>
    /// Only an exception leaves a field out: the reader's own fallbacks, such as -1 from GetPss or
    /// 0 from GetVss, are sent as figures.
    /// </summary>
    private void Read(DeviceReader reader, string key, string call, Func<DeviceReader, double> figure)
    {
        try
        {
            // The figure is read before its key is written, so a failed read leaves no dangling
            // "key=" and the next figure can still follow.
            AppendData2(key, figure(reader));
        }
        catch (Exception exception)
        {
            LogFailure(call, exception);
        }
    }

    private static void LogFailure(string call, Exception exception) => DisposalDataHelper.HYRNLOG2(
        "andoird sdk 调用devicereader." + call + "失败\n Message: " + exception.Message + ", upload perf, Error!");
}

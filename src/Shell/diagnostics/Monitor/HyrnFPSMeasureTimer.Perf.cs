namespace Vamtquist;

// The perf report, whose device figures are read on a thread of their own, and the histogram fields.
public sealed partial class HyrnFPSMeasureTimer
{
    private void PerfInfoDataMainThread()
    {
        if (perfinfocount > hyrnconfig!.MaxPerfNum)
        {
            return;
        }

        perfinfocount++;
        m_PerfPro!.Collect(this);
        m_SceneCollectDataCount++;

        // The device thread finishes a copy, so a report started before the last one is uploaded (a fast clock
        // does that) can neither mix its figures into it nor clear it.
        var report = new PerfInfoProcess();
        report.AppendData1(m_PerfPro.GetReportString());
        var reader = new Thread(ReadDeviceFigures) { Priority = ThreadPriority.Highest, IsBackground = true, Name = "HyrnPerf" };
        reader.Start(report);
    }

    private void ReadDeviceFigures(object? state)
    {
        var report = (PerfInfoProcess)state!;
        lock (lockObj)
        {
            if (m_isDispose)
            {
                return;
            }

            JavaBridge.AttachCurrentThread();
            try
            {
                report.CollectDevice();
            }
            finally
            {
                JavaBridge.DetachCurrentThread();
            }
        }

        MainThread.Post(() => UploadPerf(report));
    }

    private void UploadPerf(PerfInfoProcess report)
    {
        if (m_isDispose)
        {
            return;
        }

        HyrnReportCall?.Invoke(HyrnUploadType.PerfInfo, report.strbuilder);
        UploadAsync(HyrnUploadType.PerfInfo, report.GetReportString(), null, 2, 10);
    }

    /// <summary>
    /// Writes the histogram field of a perf builder ("perfps", one list) or a scene builder ("scenefps", one
    /// object per target rate in the order first seen), emptying what it writes.
    /// </summary>
    public void GetReportFps(IProcess builder)
    {
        var text = builder.strbuilder;
        if (builder is PerfInfoProcess)
        {
            builder.AddBefore("perfps");
            WriteCounts(text, counter_fps_perf);
            builder.AddEnd();
        }
        else if (builder is SceneInfoProcess)
        {
            builder.AddBefore("scenefps");
            text.Append('[');
            bool first = true;
            foreach (var (target, counts) in counter_fps_dic)
            {
                text.Append(first ? "{\"target\":" : ",{\"target\":").Append(target).Append(",\"fps\":");
                WriteCounts(text, counts);
                text.Append('}');
                first = false;
            }

            text.Append(']');
            builder.AddEnd();
            counter_fps_dic.Clear();
        }
    }

    private static void WriteCounts(System.Text.StringBuilder text, int[] counts)
    {
        text.Append('[');
        for (int i = 0; i < counts.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(counts[i]);
            counts[i] = 0;
        }

        text.Append(']');
    }
}

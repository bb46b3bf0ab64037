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
        var reader = new Thread(ReadDeviceFigures) { Priority = ThreadPriority.Highest, IsBackground = true, Name = "HyrnPerf" };
        reader.Start();
    }

    // Perf reports are at least 5 s apart, so the builder is never filled twice at once.
    private void ReadDeviceFigures()
    {
        lock (lockObj)
        {
            if (m_isDispose)
            {
                return;
            }

            JavaBridge.AttachCurrentThread();
            try
            {
                m_PerfPro!.CollectDevice();
            }
            finally
            {
                JavaBridge.DetachCurrentThread();
            }
        }

        MainThread.Post(UploadPerf);
    }

    private void UploadPerf()
    {
        if (m_isDispose)
        {
            return;
        }

        HyrnReportCall?.Invoke(HyrnUploadType.PerfInfo, m_PerfPro!.strbuilder);
        UploadAsync(HyrnUploadType.PerfInfo, m_PerfPro!.GetReportString(), null, 2, 10);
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

/*
 * Turns the clock and frame count passed to Reading into the overlay's figures and text. Each
 * reading works out the rate since the last one, feeds it to the average and, after a number of
 * skipped readings, to the extremes, then samples memory and rewrites the text.
 * OnLevelWasLoadedNew resets what the settings ask for and redraws from the last reading.
 */
using System.Globalization;
using System.Text;

namespace Vamtquist;

/// <summary>The overlay's readings: twice a second, the rate, its running average and its extremes.</summary>
public sealed partial class DebugFPS
{
    private readonly StringBuilder _text = new(256);

    /// <summary>Takes a reading once more than the interval of real time has passed since the last one.</summary>
    public void Reading(float realTime, int frameCount)
    {
        if (realTime <= previousUpdateTime + updateInterval)
        {
            return;
        }

        // Needs the previous time and frame count, so they are replaced only afterwards. 30 frames
        // in 0.5 s give 60, or 16.67 ms.
        fps = (frameCount - previousUpdateFrames) / (realTime - previousUpdateTime);
        previousUpdateTime = realTime;
        previousUpdateFrames = frameCount;
        fpsMilliseconds = 1000f / fps;
        fpsRound = (int)MathF.Round(fps, MidpointRounding.ToEven);
        CalculateAvgFPS();
        // With 3 to skip, the first three readings are left out and the fourth counts; the counter
        // then rests at 4.
        if (minMaxIntervalsSkipped <= minMaxIntervalsToSkip)
        {
            minMaxIntervalsSkipped++;
        }

        if (minMaxIntervalsSkipped > minMaxIntervalsToSkip)
        {
            UpdateMinMax();
        }

        totalMemory = Device.ProcessResidentBytes / precision;
        allocMemory = Device.ManagedUsedSize / precision;
        managedMemory = Device.ManagedHeapSize / precision;
        gfxMemory = Texture.LoadedBytes / precision;
        WriteText();
    }

    /// <summary>Moves the average towards the last reading; past the cap each reading weighs one over cap + 1.</summary>
    public void CalculateAvgFPS()
    {
        int n = currentAverageSamples + 1;
        // The held average counts as one sample. With a cap of 100 the divisor is 2 at n = 1 and
        // stays 101 from n = 100 on; a cap of 0 lets it grow without end.
        float divisor = averageSamples != 0 && n > averageSamples ? averageSamples + 1 : n + 1;
        avgFps += (fps - avgFps) / divisor;
        currentAverageSamples = n;
        avgFpsMilliseconds = 1000f / avgFps;
        avgFpsRound = (int)MathF.Round(avgFps, MidpointRounding.ToEven);
    }

    public void UpdateMinMax()
    {
        // -1 marks an extreme not yet set; without this step Math.Min would keep it at -1.
        if (minFps == -1)
        {
            minFps = fpsRound;
        }

        if (maxFps == -1)
        {
            maxFps = fpsRound;
        }

        minFps = Math.Min(minFps, fpsRound);
        maxFps = Math.Max(maxFps, fpsRound);
    }

    public void OnLevelWasLoadedNew()
    {
        if (resetMinMaxOnNewScene)
        {
            minFps = maxFps = -1;
            minMaxIntervalsSkipped = 0;
        }

        if (resetAverageOnNewScene)
        {
            // Only the count restarts. The old average stays as one sample, so the call below
            // moves it halfway to the last rate: 40 and 60 give 50.
            currentAverageSamples = 0;
        }

        CalculateAvgFPS();
        UpdateMinMax();
        WriteText();
    }

    private void WriteText()
    {
        // Without a text target the figures are still kept up to date; they are just not drawn.
        if (fpsText is null)
        {
            return;
        }

        CultureInfo c = CultureInfo.InvariantCulture;
        _text.Clear()
            .Append("FPS: ").Append(fpsRound).Append(" (").Append(fpsMilliseconds.ToString("#0.00", c)).Append("MS)\nAVG: ")
            .Append(avgFpsRound).Append(" (").Append(avgFpsMilliseconds.ToString("#0.00", c)).Append("MS)\nMIN: ")
            .Append(minFps).Append("    MAX: ").Append(maxFps)
            .Append("\nMEM TOTAL: ").Append(totalMemory.ToString("#0.00", c)).Append("MB\nMEM ALLOC: ")
            .Append(allocMemory.ToString("#0.00", c)).Append("MB\nMEM HEAP: ").Append(managedMemory.ToString("#0.00", c))
            .Append("MB\nMEM GFX: ").Append(gfxMemory.ToString("#0.00", c)).Append("MB");
        fpsText.Value = _text.ToString();
    }
}

using System.Buffers.Binary;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Descriptions;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// A short sound made at build time from a small description ("*.sound.json"), so the sample needs no sound files:
/// a sine tone mixed with noise under a linear attack and an exponential decay, written as 16-bit mono PCM WAV.
/// </summary>
internal sealed record GeneratedSound
{
    public const string Suffix = ".sound.json";

    /// <summary>Length in seconds.</summary>
    public double Duration { get; init; } = 0.05;

    /// <summary>The tone's pitch in hertz.</summary>
    public double Frequency { get; init; } = 1000;

    /// <summary>Share of noise in the mix, 0 (pure tone) to 1 (pure noise).</summary>
    public double Noise { get; init; }

    /// <summary>Peak amplitude, 0 to 1 of full scale.</summary>
    public double Volume { get; init; } = 0.5;

    /// <summary>Seconds to rise to the peak; the rest decays to about -60 dB at the end.</summary>
    public double Attack { get; init; } = 0.002;

    public int SampleRate { get; init; } = 22050;

    /// <summary>
    /// A tune in place of the single tone: each entry is [beats, hertz, hertz, ...], a chord of soft plucked tones
    /// (no hertz: a rest). Its length is the beats at <see cref="Tempo"/>; each note rises over the attack, decays
    /// and is released before the next, so that the tune loops without a click.
    /// </summary>
    public double[][]? Notes { get; init; }

    /// <summary>Beats per minute of <see cref="Notes"/>.</summary>
    public double Tempo { get; init; } = 120;

    public static bool IsDescription(string path) => path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase);

    public static byte[] Make(string file)
    {
        GeneratedSound sound = DescriptionReader.Read<GeneratedSound>(file);
        if (sound.Notes is { } notes)
        {
            if (notes.Length == 0 || sound.Tempo is not (> 0 and <= 400) || sound.Volume is not (>= 0 and <= 1)
                || sound.SampleRate is < 8000 or > 96000 || !NotesAreValid(notes, sound.SampleRate, sound.Tempo))
            {
                throw new BuildError(file, "", "the notes, tempo, volume or rate are out of range");
            }

            return sound.RenderTune(notes);
        }

        if (sound.Duration is not (> 0 and <= 10) || sound.SampleRate is < 8000 or > 96000
            || sound.Frequency is not (> 0 and < 48000) || sound.Noise is not (>= 0 and <= 1)
            || sound.Volume is not (>= 0 and <= 1) || sound.Attack is not (>= 0) || sound.Attack > sound.Duration)
        {
            throw new BuildError(file, "", "the duration, rate, frequency, noise, volume or attack is out of range");
        }

        return sound.Render();
    }

    private byte[] Render()
    {
        const int HeaderBytes = 44;
        int frames = Math.Max(1, (int)Math.Round(Duration * SampleRate));
        byte[] wav = new byte[HeaderBytes + (frames * sizeof(short))];
        WriteHeader(wav, frames);

        int attackFrames = (int)Math.Round(Attack * SampleRate);
        int decayFrames = Math.Max(1, frames - attackFrames);

        // Fixed-seed xorshift noise: the same description always builds the same bytes.
        uint state = 0x9E3779B9u;
        for (int i = 0; i < frames; i++)
        {
            double envelope = i < attackFrames
                ? (double)i / attackFrames
                : Math.Exp(-6.9 * (i - attackFrames) / decayFrames);
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double noise = (state / (double)uint.MaxValue * 2) - 1;
            double tone = Math.Sin(2 * Math.PI * Frequency * i / SampleRate);
            double value = Volume * envelope * (((1 - Noise) * tone) + (Noise * noise));
            short sample = (short)Math.Round(Math.Clamp(value, -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(HeaderBytes + (i * sizeof(short))), sample);
        }

        return wav;
    }

    // Each note lasts 0 to 64 beats, its tones below half the rate; a tune lasts at most a minute.
    private static bool NotesAreValid(double[][] notes, int rate, double tempo)
    {
        double beats = 0;
        foreach (double[] note in notes)
        {
            if (note.Length == 0 || note[0] is not (> 0 and <= 64))
            {
                return false;
            }

            for (int i = 1; i < note.Length; i++)
            {
                if (note[i] is not (> 0) || note[i] >= rate / 2.0)
                {
                    return false;
                }
            }

            beats += note[0];
        }

        return beats * 60 / tempo <= 60;
    }

    private byte[] RenderTune(double[][] notes)
    {
        const int HeaderBytes = 44;
        double beat = 60 / Tempo;
        double totalBeats = 0;
        foreach (double[] note in notes)
        {
            totalBeats += note[0];
        }

        int frames = Math.Max(1, (int)Math.Round(totalBeats * beat * SampleRate));
        byte[] wav = new byte[HeaderBytes + (frames * sizeof(short))];
        WriteHeader(wav, frames);
        var mix = new double[frames];
        int start = 0;
        foreach (double[] note in notes)
        {
            int length = Math.Min(frames - start, (int)Math.Round(note[0] * beat * SampleRate));
            AddChord(mix, start, length, note);
            start += length;
        }

        for (int i = 0; i < frames; i++)
        {
            short sample = (short)Math.Round(Math.Clamp(mix[i] * Volume, -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(HeaderBytes + (i * sizeof(short))), sample);
        }

        return wav;
    }

    // A soft pluck: the tone with two quiet overtones, a short rise, a decay to about -30 dB and a release of
    // 10 ms at the end, so the next note (or the loop's start) follows without a step.
    private void AddChord(double[] mix, int start, int length, double[] note)
    {
        int voices = note.Length - 1;
        int attack = Math.Max(1, (int)Math.Round(Attack * SampleRate));
        int release = Math.Min(length, SampleRate / 100);
        for (int v = 1; v <= voices; v++)
        {
            double step = 2 * Math.PI * note[v] / SampleRate;
            for (int i = 0; i < length; i++)
            {
                double envelope = i < attack ? (double)i / attack : Math.Exp(-3.5 * (i - attack) / Math.Max(1, length));
                if (i >= length - release)
                {
                    envelope *= (double)(length - i) / release;
                }

                double phase = step * i;
                double tone = Math.Sin(phase) + (0.25 * Math.Sin(2 * phase)) + (0.08 * Math.Sin(3 * phase));
                mix[start + i] += envelope * tone / (1.33 * voices);
            }
        }
    }

    private void WriteHeader(Span<byte> h, int frames)
    {
        int data = frames * sizeof(short);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], data + 36);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], data);
    }
}

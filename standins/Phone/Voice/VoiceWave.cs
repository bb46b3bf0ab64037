/*
 * Makes and measures the WAV data of voice recordings. Tone supplies samples when the microphone
 * gives none, Encode puts samples behind a 44-byte header, and Seconds works out the duration from
 * the file's size alone. Encode and Seconds must therefore agree on the header size and on two
 * bytes per sample.
 */
using System.Buffers.Binary;

namespace Vamtquist.StandIns.Phone;

/// <summary>The stand-in's voice files: 16-bit mono WAV data.</summary>
internal static class VoiceWave
{
    private const int HeaderBytes = 44;

    /// <summary>A soft 440 Hz tone with a short fade at each end, in place of a microphone.</summary>
    public static float[] Tone(double seconds, int rate)
    {
        var samples = new float[(int)(seconds * rate)];
        // A fiftieth of a second, 320 samples at 16000, but at most a quarter of the clip.
        int fade = Math.Min(samples.Length / 4, rate / 50);
        for (int i = 0; i < samples.Length; i++)
        {
            // Distance to the nearer end divided by the fade: with 320, sample 160 gets 0.5. Max
            // avoids dividing by zero in tiny clips.
            float envelope = Math.Min(1, Math.Min(i, samples.Length - 1 - i) / (float)Math.Max(1, fade));
            samples[i] = 0.3f * envelope * MathF.Sin(2 * MathF.PI * 440 * i / rate);
        }

        return samples;
    }

    public static byte[] Encode(float[] samples, int rate)
    {
        var bytes = new byte[HeaderBytes + (samples.Length * 2)];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first eight bytes, the tag and this field.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        // Format 1 is uncompressed PCM; the next field is the channel count.
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], rate);
        // Bytes per second: 16000 samples of two bytes give 32000.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping keeps loud samples from overflowing a short; 1 becomes 32767.
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderBytes + (i * 2))..], (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue));
        }

        return bytes;
    }

    /// <summary>Whole seconds of a file written by <see cref="Encode"/>, rounded up; 0 for anything else.</summary>
    public static int Seconds(byte[] file, int rate) =>
        file.Length <= HeaderBytes ? 0 : (int)Math.Ceiling((file.Length - HeaderBytes) / 2.0 / rate);
}

/*
 * Checks that WAV and Ogg Vorbis data decode to the right samples, that damaged data ends in a
 * failed state rather than an exception, and that an unloaded clip is loaded again on demand. Wav
 * writes its test files by hand, so the decoder is checked against known samples; the Ogg file
 * comes from an embedded resource. The last test plays a clip through a graph to bring its data
 * back.
 */
using System.Buffers.Binary;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>A WAV file of a sine, written by hand in the given sample format.</summary>
    private static byte[] Wav(int format, int bits, int channels, float[] samples, int rate = 44_100)
    {
        int width = bits / 8;
        var data = new byte[samples.Length * width];
        for (int i = 0; i < samples.Length; i++)
        {
            Span<byte> at = data.AsSpan(i * width, width);
            double s = samples[i];
            // Format 1 is integer PCM and 3 is floating point. Any other pair leaves the data as
            // zeros, which suits the unsupported format 7 used by the damage test.
            switch ((format, bits))
            {
                case (3, 32): BinaryPrimitives.WriteSingleLittleEndian(at, (float)s); break;
                case (1, 16): BinaryPrimitives.WriteInt16LittleEndian(at, (short)Math.Round(s * 32767)); break;
                case (1, 32): BinaryPrimitives.WriteInt32LittleEndian(at, (int)Math.Round(s * int.MaxValue)); break;
                case (1, 24):
                    // There is no 24-bit writer, so the low three bytes are stored lowest first.
                    // Negative values keep their two's complement form: -1 becomes FF FF FF.
                    int v = (int)Math.Round(s * 8_388_607);
                    at[0] = (byte)v;
                    at[1] = (byte)(v >> 8);
                    at[2] = (byte)(v >> 16);
                    break;
            }
        }

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + 8 + data.Length);
        writer.Write("WAVE"u8);
        writer.Write("LIST"u8);
        // The chunk declares 3 bytes but takes 4, as RIFF pads odd chunks to an even length. A
        // reader that misses the pad byte, or expects the format chunk first, will not find "fmt
        // ".
        writer.Write(3);
        writer.Write("odd\0"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)format);
        writer.Write((short)channels);
        writer.Write(rate);
        // Bytes per second, then bytes per frame below: 16-bit mono at 44,100 Hz gives 88,200 and
        // 2.
        writer.Write(rate * channels * width);
        writer.Write((short)(channels * width));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        return stream.ToArray();
    }

    private static byte[] Fixture(string name)
    {
        using Stream stream = typeof(AudioClipTests).Assembly.GetManifestResourceStream(name)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    [Theory]
    [InlineData(1, 16, 1, 1e-4)]
    [InlineData(1, 24, 2, 1e-6)]
    [InlineData(1, 32, 1, 1e-7)]
    [InlineData(3, 32, 2, 0)]
    public void WAV_files_decode_to_their_samples(int format, int bits, int channels, double tolerance)
    {
        // Samples are interleaved, so stereo needs twice as many values for the same 0.1 seconds:
        // 8,820 values make 4,410 frames.
        float[] samples = Signals.Sine(441, 0.1, 44_100 * channels, 0.9f);

        AudioClip clip = AudioClip.FromFile("tone", Wav(format, bits, channels, samples));

        Assert.Equal(AudioClipLoadState.Loaded, clip.LoadState);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(44_100, clip.Frequency);
        Assert.Equal(samples.Length / channels, clip.SampleFrames);
        Assert.Equal(0.1, clip.Length, 3);
        for (int i = 0; i < samples.Length; i++)
        {
            // The tolerance covers the rounding of the stored format; the extra 1e-7 leaves room
            // for float rounding, even in the floating-point row with tolerance 0.
            Assert.InRange(clip.Data!.Samples[i], samples[i] - tolerance - 1e-7, samples[i] + tolerance + 1e-7);
        }
    }

    [Fact]
    public void An_Ogg_Vorbis_file_decodes_to_its_tone()
    {
        AudioClip clip = AudioClip.FromFile("ogg", Fixture("sine440.ogg"));

        Assert.Equal(AudioClipLoadState.Loaded, clip.LoadState);
        Assert.Equal(22_050, clip.Frequency);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(0.5, clip.Length, 2);
        Assert.InRange(Signals.Pitch(clip.Data!.Samples, 22_050), 438, 442);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("format")]
    [InlineData("ogg")]
    [InlineData("noise")]
    public void A_damaged_file_fails_to_load_without_throwing(string damage)
    {
        // The RIFF header and the LIST chunk take 24 bytes, so the 30 bytes of "short" end inside
        // the size field of the format chunk.
        byte[] good = Wav(1, 16, 1, Signals.Sine(441, 0.1, 44_100));
        byte[] bytes = damage switch
        {
            "short" => good[..30],
            "format" => Wav(7, 16, 1, Signals.Sine(441, 0.1, 44_100)),
            "ogg" => Fixture("sine440.ogg")[..600],
            _ => [1, 2, 3, 4, 5, 6, 7, 8],
        };

        AudioClip clip = AudioClip.FromFile("bad", bytes);

        Assert.Equal(AudioClipLoadState.Failed, clip.LoadState);
        // A failed clip stays failed: asking for its data again returns false and does not throw.
        Assert.False(clip.LoadData());
    }

    [Fact]
    public void An_unloaded_clip_loads_again_when_a_clip_node_starts_it()
    {
        using var audio = new AudioHarness();
        AudioClip clip = AudioClip.FromFile("tone", Wav(1, 16, 1, Signals.Sine(441, 1, 44_100)));
        // The size is taken while the data is loaded, so the later comparison shows that unloading
        // really gave memory back.
        long loaded = clip.ByteSize;
        clip.UnloadData();
        Assert.Equal(AudioClipLoadState.Unloaded, clip.LoadState);
        Assert.True(clip.ByteSize < loaded);

        // Nothing calls LoadData here; starting the clip node has to bring the data back.
        audio.Play(graph => graph.CreateClip(clip));
        float[] left = Signals.Channel(audio.Run(0.3), 0, 0.05);

        Assert.Equal(AudioClipLoadState.Loaded, clip.LoadState);
        Assert.InRange(Signals.Pitch(left), 439, 443);
    }
}

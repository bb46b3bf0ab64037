/*
 * Reads the whole stream through NVorbis into one interleaved float array and rethrows decoder
 * failures as InvalidDataException, the kind that AudioClip.LoadData catches to mark a clip
 * failed.
 */
using NVorbis;

namespace Vamtquist.Engine.Audio;

/// <summary>Decodes Ogg Vorbis files whole.</summary>
internal static class OggDecoder
{
    /// <exception cref="InvalidDataException">The stream is damaged or holds no Vorbis sound.</exception>
    public static AudioClipData Decode(byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            int channels = reader.Channels;
            // The reported length only sets the starting capacity, held to 16,777,216 floats so
            // that a wrong total cannot force a huge allocation; the list grows past it.
            var samples = new List<float>((int)Math.Clamp(reader.TotalSamples * channels, 0, 1 << 24));
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read));
            }

            return new AudioClipData([.. samples], channels, reader.SampleRate);
        }
        catch (Exception exception) when (exception is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException("a damaged Ogg Vorbis stream: " + exception.Message, exception);
        }
    }
}

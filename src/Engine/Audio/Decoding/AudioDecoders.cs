namespace Vamtquist.Engine.Audio;

/// <summary>Picks the decoder of an encoded sound file by its signature.</summary>
internal static class AudioDecoders
{
    /// <exception cref="InvalidDataException">The bytes are no sound file that can be played.</exception>
    public static AudioClipData Decode(byte[] encoded)
    {
        ReadOnlySpan<byte> head = encoded.AsSpan(0, Math.Min(4, encoded.Length));
        if (head.SequenceEqual("RIFF"u8))
        {
            return WavDecoder.Decode(encoded);
        }

        if (head.SequenceEqual("OggS"u8))
        {
            return OggDecoder.Decode(encoded);
        }

        throw new InvalidDataException("neither a WAV nor an Ogg file");
    }
}

namespace Vamtquist.Compression;

/// <summary>Encodes literal runs and matches of an LZO1X block.</summary>
internal ref struct LzoWriter(Span<byte> output)
{
    private readonly Span<byte> _out = output;
    private int _statePos = -1;

    public int Position { get; private set; }

    /// <summary>A run of literals; a short one after a match rides in that match's low two bits.</summary>
    public void Literals(ReadOnlySpan<byte> literals)
    {
        int count = literals.Length;
        if (count == 0)
        {
            return;
        }

        if (Position == 0 && count <= 238)
        {
            Put((byte)(17 + count));
        }
        else if (count <= 3 && _statePos >= 0)
        {
            _out[_statePos] |= (byte)count;
        }
        else if (count - 3 <= 15)
        {
            Put((byte)(count - 3));
        }
        else
        {
            Put(0);
            Extension(count - 3 - 15);
        }

        literals.CopyTo(_out[Position..]);
        Position += count;
        _statePos = -1;
    }

    /// <summary>A match of length at least 4, at a distance of 1 to 0xBFFF.</summary>
    public void Match(int distance, int length)
    {
        if (length <= 8 && distance <= 0x800)
        {
            int d = distance - 1;
            _statePos = Position;
            Put((byte)(((length - 1) << 5) | ((d & 7) << 2)));
            Put((byte)(d >> 3));
            return;
        }

        if (distance <= 0x4000)
        {
            LongMatch(32, 31, length, distance - 1);
            return;
        }

        int far = distance - 0x4000;
        LongMatch(16 | ((far & 0x4000) != 0 ? 8 : 0), 7, length, far & 0x3FFF);
    }

    /// <summary>The end marker: a far match at distance 0.</summary>
    public void End()
    {
        Put(0x11);
        Put(0);
        Put(0);
    }

    private void LongMatch(int marker, int lengthMask, int length, int distance)
    {
        if (length - 2 <= lengthMask)
        {
            Put((byte)(marker | (length - 2)));
        }
        else
        {
            Put((byte)marker);
            Extension(length - 2 - lengthMask);
        }

        _statePos = Position;
        Put((byte)((distance << 2) & 0xFF));
        Put((byte)(distance >> 6));
    }

    // A count beyond the instruction's own bits: a zero byte for each 255, then the rest (never zero).
    private void Extension(int value)
    {
        while (value > 255)
        {
            Put(0);
            value -= 255;
        }

        Put((byte)value);
    }

    private void Put(byte value) => _out[Position++] = value;
}

namespace Vamtquist.Compression;

/// <summary>Decodes one LZO1X block with bounds checks on every step.</summary>
internal ref struct LzoReader(ReadOnlySpan<byte> input, Span<byte> output)
{
    private readonly ReadOnlySpan<byte> _in = input;
    private readonly Span<byte> _out = output;
    private int _ip;
    private int _op;

    public int Run()
    {
        int t;
        if (Peek() > 17)
        {
            t = Next() - 17;
            CopyLiterals(t);
            if (t < 4)
            {
                return Matches(Next());
            }
        }
        else
        {
            t = Next();
            if (t >= 16)
            {
                // Only the end marker can come first; any other match finds no bytes behind it.
                return Matches(t);
            }

            CopyLiterals(t == 0 ? 15 + Extension() + 3 : t + 3);
        }

        return AfterLongLiterals();
    }

    // After a run of four or more literals, a small instruction is a 3-byte match beyond 2 KiB.
    private int AfterLongLiterals()
    {
        int t = Next();
        if (t >= 16)
        {
            return Matches(t);
        }

        int distance = 1 + 0x0800 + (t >> 2) + (Next() << 2);
        CopyMatch(distance, 3);
        return Continue(t);
    }

    private int Matches(int t)
    {
        while (true)
        {
            int distance;
            int length;
            if (t >= 64)
            {
                distance = 1 + ((t >> 2) & 7) + (Next() << 3);
                length = (t >> 5) + 1;
            }
            else if (t >= 32)
            {
                length = (t & 31) == 0 ? 31 + Extension() : t & 31;
                length += 2;
                distance = 1 + (Word() >> 2);
            }
            else if (t >= 16)
            {
                length = (t & 7) == 0 ? 7 + Extension() : t & 7;
                length += 2;
                distance = ((t & 8) << 11) + (Word() >> 2);
                if (distance == 0)
                {
                    return _op;
                }

                distance += 0x4000;
            }
            else
            {
                distance = 1 + (t >> 2) + (Next() << 2);
                length = 2;
            }

            CopyMatch(distance, length);
            int state = _in[_ip - 2] & 3;
            if (state == 0)
            {
                t = Next();
                if (t >= 16)
                {
                    continue;
                }

                CopyLiterals(t == 0 ? 15 + Extension() + 3 : t + 3);
                return AfterLongLiterals();
            }

            CopyLiterals(state);
            t = Next();
        }
    }

    private int Continue(int t)
    {
        int state = t & 3;
        if (state == 0)
        {
            int next = Next();
            if (next >= 16)
            {
                return Matches(next);
            }

            CopyLiterals(next == 0 ? 15 + Extension() + 3 : next + 3);
            return AfterLongLiterals();
        }

        CopyLiterals(state);
        return Matches(Next());
    }

    private int Extension()
    {
        int value = 0;
        while (Peek() == 0)
        {
            _ip++;
            value += 255;
            if (value > _out.Length)
            {
                throw Corrupt();
            }
        }

        return value + Next();
    }

    private int Word()
    {
        int value = Next();
        return value | (Next() << 8);
    }

    private void CopyLiterals(int count)
    {
        if (count > _in.Length - _ip || count > _out.Length - _op)
        {
            throw Corrupt();
        }

        _in.Slice(_ip, count).CopyTo(_out[_op..]);
        _ip += count;
        _op += count;
    }

    private void CopyMatch(int distance, int length)
    {
        if (distance > _op || length > _out.Length - _op)
        {
            throw Corrupt();
        }

        // Byte by byte: a match may overlap the bytes it produces.
        int from = _op - distance;
        for (int k = 0; k < length; k++)
        {
            _out[_op + k] = _out[from + k];
        }

        _op += length;
    }

    private readonly int Peek() => _ip < _in.Length ? _in[_ip] : throw Corrupt();

    private int Next() => _ip < _in.Length ? _in[_ip++] : throw Corrupt();

    private static InvalidDataException Corrupt() => new("damaged or truncated compressed block");
}

using System.Globalization;
using System.Text;

namespace ZorvSDK3;

/// <summary>
/// Reads one JSON document of the SDK's text. Unlike strict JSON it takes raw control characters inside strings,
/// since the SDK's own writer leaves them unescaped.
/// </summary>
internal sealed class JsonReader(string text)
{
    private const int MaxDepth = 64;

    private int _at;

    public object? ReadDocument()
    {
        object? value = ReadValue(0);
        SkipSpace();
        if (_at != text.Length)
        {
            throw Fail("text after the value");
        }

        return value;
    }

    private object? ReadValue(int depth)
    {
        if (depth > MaxDepth)
        {
            throw Fail("nested too deeply");
        }

        SkipSpace();
        char c = Peek();
        return c switch
        {
            '{' => ReadObject(depth),
            '[' => ReadArray(depth),
            '"' => ReadString(),
            't' => ReadWord("true", true),
            'f' => ReadWord("false", false),
            'n' => ReadWord("null", null),
            _ when c == '-' || char.IsAsciiDigit(c) => ReadNumber(),
            _ => throw Fail($"unexpected '{c}'"),
        };
    }

    private Dictionary<string, object?> ReadObject(int depth)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        _at++;
        SkipSpace();
        if (Peek() == '}')
        {
            _at++;
            return map;
        }

        while (true)
        {
            SkipSpace();
            if (Peek() != '"')
            {
                throw Fail("a member name must be a string");
            }

            string key = ReadString();
            Expect(':');
            map[key] = ReadValue(depth + 1);
            SkipSpace();
            char next = Next();
            if (next == '}')
            {
                return map;
            }

            if (next != ',')
            {
                throw Fail("',' or '}' expected");
            }
        }
    }

    private List<object?> ReadArray(int depth)
    {
        var list = new List<object?>();
        _at++;
        SkipSpace();
        if (Peek() == ']')
        {
            _at++;
            return list;
        }

        while (true)
        {
            list.Add(ReadValue(depth + 1));
            SkipSpace();
            char next = Next();
            if (next == ']')
            {
                return list;
            }

            if (next != ',')
            {
                throw Fail("',' or ']' expected");
            }
        }
    }

    private string ReadString()
    {
        _at++;
        var value = new StringBuilder();
        while (true)
        {
            char c = Next();
            if (c == '"')
            {
                return value.ToString();
            }

            if (c != '\\')
            {
                value.Append(c);
                continue;
            }

            char escape = Next();
            value.Append(escape switch
            {
                '"' => '"',
                '\\' => '\\',
                '/' => '/',
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                'u' => ReadHexUnit(),
                _ => throw Fail($"unknown escape '\\{escape}'"),
            });
        }
    }

    private char ReadHexUnit()
    {
        if (_at + 4 > text.Length
            || !ushort.TryParse(text.AsSpan(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
        {
            throw Fail("bad \\u escape");
        }

        _at += 4;
        return (char)unit;
    }

    private object ReadNumber()
    {
        int start = _at;
        while (_at < text.Length && (char.IsAsciiDigit(text[_at]) || text[_at] is '-' or '+' or '.' or 'e' or 'E'))
        {
            _at++;
        }

        var digits = text.AsSpan(start, _at - start);
        if (digits.Contains('.'))
        {
            return double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out double real) ? real : 0.0;
        }

        return long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole) ? whole : 0L;
    }

    private object? ReadWord(string word, object? value)
    {
        if (string.CompareOrdinal(text, _at, word, 0, word.Length) != 0)
        {
            throw Fail($"'{word}' expected");
        }

        _at += word.Length;
        return value;
    }

    private void Expect(char c)
    {
        SkipSpace();
        if (Next() != c)
        {
            throw Fail($"'{c}' expected");
        }
    }

    private void SkipSpace()
    {
        while (_at < text.Length && text[_at] is ' ' or '\t' or '\n' or '\r')
        {
            _at++;
        }
    }

    private char Peek() => _at < text.Length ? text[_at] : throw Fail("unexpected end");

    private char Next() => _at < text.Length ? text[_at++] : throw Fail("unexpected end");

    private FormatException Fail(string why) => new($"{why} at {_at}");
}

using System.Text;

namespace Vamtquist.Engine;

/// <summary>
/// A JNI method descriptor, split into its parameter and result types, and the rule by which .NET values and
/// a requested result type match it: primitives exactly, a String by a string or null, another object by a
/// <see cref="JavaObject"/> or null, an array by a .NET array of a matching element.
/// </summary>
internal sealed class JavaSignature
{
    private const string StringType = "Ljava/lang/String;";

    private JavaSignature(string descriptor, string[] parameters, string result)
    {
        Descriptor = descriptor;
        Parameters = parameters;
        Result = result;
    }

    public string Descriptor { get; }

    public string[] Parameters { get; }

    public string Result { get; }

    public static JavaSignature Parse(string descriptor)
    {
        int close = descriptor.IndexOf(')');
        if (!descriptor.StartsWith('(') || close < 0)
        {
            throw new ArgumentException($"\"{descriptor}\" is no method descriptor.", nameof(descriptor));
        }

        var parameters = new List<string>();
        for (int index = 1; index < close;)
        {
            parameters.Add(ReadType(descriptor, ref index));
        }

        int resultStart = close + 1;
        string result = ReadType(descriptor, ref resultStart);
        if (resultStart != descriptor.Length)
        {
            throw new ArgumentException($"\"{descriptor}\" has text after its result type.", nameof(descriptor));
        }

        return new JavaSignature(descriptor, [.. parameters], result);
    }

    public bool Accepts(object?[] args, Type result)
    {
        if (args.Length != Parameters.Length || !ResultMatches(Result, result))
        {
            return false;
        }

        for (int i = 0; i < args.Length; i++)
        {
            if (!ArgumentMatches(Parameters[i], args[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The descriptor a call asks for, for the error that says none was found.</summary>
    public static string Describe(object?[] args, Type result)
    {
        var text = new StringBuilder("(");
        foreach (object? arg in args)
        {
            text.Append(arg is null ? "null" : DescribeType(arg.GetType()));
        }

        return text.Append(')').Append(DescribeType(result)).ToString();
    }

    private static string DescribeType(Type type) => type switch
    {
        _ when type == typeof(void) => "V",
        _ when type == typeof(bool) => "Z",
        _ when type == typeof(int) => "I",
        _ when type == typeof(long) => "J",
        _ when type == typeof(float) => "F",
        _ when type == typeof(double) => "D",
        _ when type == typeof(byte) || type == typeof(sbyte) => "B",
        _ when type == typeof(short) => "S",
        _ when type == typeof(char) => "C",
        _ when type == typeof(string) => StringType,
        { IsArray: true } => "[" + DescribeType(type.GetElementType()!),
        _ => "Ljava/lang/Object;",
    };

    private static bool ArgumentMatches(string parameter, object? arg)
    {
        if (arg is null)
        {
            return parameter[0] is 'L' or '[';
        }

        return parameter[0] switch
        {
            'L' when parameter == StringType => arg is string,
            'L' => arg is JavaObject or string,
            '[' => arg is Array array && ElementMatches(parameter[1..], array.GetType().GetElementType()!),
            _ => DescribeType(arg.GetType()) == parameter,
        };
    }

    private static bool ResultMatches(string declared, Type requested) => declared[0] switch
    {
        'L' when declared == StringType => requested == typeof(string),
        'L' => requested == typeof(JavaObject),
        '[' => requested.IsArray && ElementMatches(declared[1..], requested.GetElementType()!),
        _ => DescribeType(requested) == declared,
    };

    private static bool ElementMatches(string declared, Type element) => declared[0] switch
    {
        'L' when declared == StringType => element == typeof(string),
        'L' => element == typeof(JavaObject),
        _ => DescribeType(element) == declared,
    };

    private static string ReadType(string descriptor, ref int index)
    {
        int start = index;
        while (index < descriptor.Length && descriptor[index] == '[')
        {
            index++;
        }

        if (index >= descriptor.Length)
        {
            throw new ArgumentException($"\"{descriptor}\" ends inside a type.", nameof(descriptor));
        }

        if (descriptor[index] == 'L')
        {
            int end = descriptor.IndexOf(';', index);
            if (end < 0)
            {
                throw new ArgumentException($"\"{descriptor}\" has an unfinished class name.", nameof(descriptor));
            }

            index = end + 1;
        }
        else if ("VZBCSIJFD".Contains(descriptor[index]))
        {
            index++;
        }
        else
        {
            throw new ArgumentException($"\"{descriptor}\" has an unknown type '{descriptor[index]}'.", nameof(descriptor));
        }

        return descriptor[start..index];
    }
}

using System.Globalization;

namespace Vamtquist.AutoTest;

/// <summary>The command table: a request "name;arg;arg" runs the handler of its name with all the pieces.</summary>
public sealed class MsgParser
{
    public delegate object? RpcMethod(string[] pieces);

    public Dictionary<string, RpcMethod> RPCHandler { get; } = new(StringComparer.Ordinal);

    public string[] args { get; private set; } = [];

    public void addMsgHandler(string name, RpcMethod handler) => RPCHandler[name] = handler;

    /// <summary>The reply payload of one request, or null; a failure answers its description after the prefix.</summary>
    public string? HandleMessage(string text)
    {
        // ";" cannot be escaped: a piece never holds one, and empty pieces stay.
        args = text.Split(';');
        if (args.Length == 0)
        {
            return null;
        }

        try
        {
            var result = RPCHandler[args[0]](args);
            return result switch
            {
                null => null,
                bool flag => flag ? "True" : "False",
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => result.ToString(),
            };
        }
        catch (Exception exception)
        {
            return Error.ExceptionMessage + " " + Describe(exception);
        }
    }

    /// <summary>The failure description: kind, ": ", message.</summary>
    public static string Describe(Exception exception)
    {
        var inner = exception is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : exception;
        return inner.GetType().FullName + ": " + inner.Message;
    }
}

/*
 * Parses options, sets the log filter before the loop starts, and returns 2 on an OptionException.
 */
using Vamtquist.Client.Options;
using Vamtquist.Client.Startup;

try
{
    var options = OptionParser.Parse(args);
    Vamtquist.Engine.EngineLog.StandardErrorFilter = options.LogLevel;
    return ClientLoop.Run(options, args);
}
catch (OptionException e)
{
    Console.Error.WriteLine($"vamtquist: {e.Message}");
    return 2;
}

using Vamtquist.StandIns.Server;

// The game's server on its own, for a client started with "--server"; it stops on an interrupt.
return await StandInServer.RunAsync(args);

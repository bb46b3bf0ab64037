using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>Handlers by method and exact path, which services and tests may add while the server runs.</summary>
public sealed class RouteTable
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(string, string), RequestDelegate> _routes = new();

    public void Map(string method, string path, RequestDelegate handler) =>
        _routes[(method.ToUpperInvariant(), path)] = handler;

    public void Remove(string method, string path) => _routes.TryRemove((method.ToUpperInvariant(), path), out _);

    internal Task Dispatch(HttpContext context, RequestDelegate next) =>
        _routes.TryGetValue((context.Request.Method, context.Request.Path.Value ?? "/"), out var handler)
            ? handler(context)
            : next(context);
}

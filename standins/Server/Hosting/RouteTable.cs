using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>Handlers by method and exact path, which services and tests may add while the server runs.</summary>
public sealed class RouteTable
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(string, string), RequestDelegate> _routes = new();

    public void Map(string method, string path, RequestDelegate handler) =>
        _routes[(method.ToUpperInvariant(), path)] = handler;

    public void Remove(string method, string path) => _routes.TryRemove((method.ToUpperInvariant(), path), out _);

    /// <summary>Handles every path that starts with <paramref name="prefix"/>, for paths that carry ids.</summary>
    public void MapPrefix(string method, string prefix, RequestDelegate handler) =>
        _prefixes[(method.ToUpperInvariant(), prefix)] = handler;

    private readonly System.Collections.Concurrent.ConcurrentDictionary<(string, string), RequestDelegate> _prefixes = new();

    internal Task Dispatch(HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value ?? "/";
        if (_routes.TryGetValue((context.Request.Method, path), out var handler))
        {
            return handler(context);
        }

        foreach (var ((method, prefix), prefixed) in _prefixes)
        {
            if (method == context.Request.Method && path.StartsWith(prefix, StringComparison.Ordinal))
            {
                return prefixed(context);
            }
        }

        return next(context);
    }
}

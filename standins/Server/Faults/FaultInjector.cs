/*
 * Takes the fault for a request's path and applies its parts in a fixed order: hold, stall,
 * status, wrong body, then the wrappers around the normal body. A status or wrong body ends the
 * request here, so later handlers don't run. In the other cases the next handler answers, writing
 * through whichever streams were put in place of the response body.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vamtquist.StandIns.Server;

/// <summary>Makes a request meet the fault set for its path, if any.</summary>
internal static class FaultInjector
{
    public static async Task Apply(FaultTable faults, HttpContext context, RequestDelegate next)
    {
        // Taking the fault uses up one of its times, even if the client leaves during the wait
        // that follows.
        if (faults.Take(context.Request.Path.Value ?? "/") is not { } fault)
        {
            await next(context).ConfigureAwait(false);
            return;
        }

        if (fault.HoldUntil is { } hold)
        {
            try
            {
                await hold.WaitAsync(context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // The client has gone, so there is nobody to answer and the later handlers are
                // skipped.
                return;
            }
        }

        if (fault.Stall is { } stall)
        {
            try
            {
                // An infinite stall ends only when the request is aborted.
                await Task.Delay(stall, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        if (fault.StatusCode is { } status)
        {
            context.Response.StatusCode = status;
            await context.Response.WriteAsync($"Injected status {status}", context.RequestAborted).ConfigureAwait(false);
            return;
        }

        if (fault.Chunked)
        {
            // Without a length the server has to send the body in chunks.
            context.Response.OnStarting(() =>
            {
                // Runs just before the headers go out, so it also removes a length that a later
                // handler has set.
                context.Response.ContentLength = null;
                return Task.CompletedTask;
            });
        }

        if (fault.WrongBody is { } wrong)
        {
            context.Response.ContentType = "application/octet-stream";
            context.Response.ContentLength = fault.Chunked ? null : wrong.Length;
            await context.Response.Body.WriteAsync(wrong, context.RequestAborted).ConfigureAwait(false);
            return;
        }

        if (fault.CutAfterBytes is { } cut)
        {
            var original = context.Features.GetRequiredFeature<IHttpResponseBodyFeature>();
            var cutting = new CuttingStream(original.Stream, cut, context.Abort);
            // Keeps the earlier feature as the fallback and replaces just the stream that handlers
            // write to.
            context.Features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(cutting, original));
        }

        // A rate of zero or less is ignored, as the throttle divides by it.
        if (fault.BytesPerSecond is { } rate and > 0)
        {
            // Reads the feature again, so with both parts set the throttle wraps the cutting
            // stream: bytes are paced first and then counted towards the cut.
            var original = context.Features.GetRequiredFeature<IHttpResponseBodyFeature>();
            var throttled = new ThrottledStream(original.Stream, rate);
            context.Features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(throttled, original));
        }

        await next(context).ConfigureAwait(false);
    }
}

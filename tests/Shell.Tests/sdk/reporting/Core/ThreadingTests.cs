/*
 * Stresses the reporting queue from four tasks that add an attribute, send an event and remove the
 * attribute while the SDK is running. Afterwards it counts the arrivals: 4 writers with 100 events
 * each must give 400 events with 400 different ids and no logged error.
 */
using System.Globalization;
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Core;

public sealed class ThreadingTests : ReportingHarness
{
    [Fact]
    public async Task Events_and_header_changes_from_several_threads_at_once_all_arrive_once()
    {
        StartSdk();
        await RunFor(1);

        var writers = new Task[4];
        for (int w = 0; w < writers.Length; w++)
        {
            // A copy for each task; the lambda would otherwise capture the loop variable itself,
            // which moves on before the task reads it.
            int writer = w;
            writers[w] = Task.Run(() =>
            {
                for (int i = 0; i < 100; i++)
                {
                    string key = "k" + writer.ToString(CultureInfo.InvariantCulture) + "-" + (i % 5).ToString(CultureInfo.InvariantCulture);
                    QSDK.AddAttribute(new Dictionary<string, object> { [key] = i });
                    QSDK.OnEvent("game.thread", "t");
                    QSDK.RemoveAttribute(key);
                }
            }, TestContext.Current.CancellationToken);
        }

        await Task.WhenAll(writers);
        await Until(() => EventsWith("eventId", "game.thread").Count >= 400);
        // Runs on past the 400th arrival so that a duplicate sent later would still be counted.
        await RunFor(11);

        var events = EventsWith("eventId", "game.thread");
        Assert.Equal(400, events.Count);
        Assert.Equal(400, events.Select(e => e["msgId"]!.GetValue<string>()).Distinct().Count());
        Assert.Empty(Logged.Lines("Error"));
    }
}

/*
 * Checks what a start does with files lying in the store directory and what stays there when posts
 * fail. The harness supplies the server, the stepped clock and the directory; a test plants its
 * files or its fault before StartSdk, then runs frames with RunFor.
 */
namespace Vamtquist.Shell.Tests.Sdk.Reporting.Store;

public sealed class StoreRecoveryTests : ReportingHarness
{
    private const string StoredBatch =
        "{\"head\":{\"appId\":\"1001\"},\"content\":[{\"msgType\":\"custom.event\",\"eventId\":\"stored.earlier\",\"msgId\":\"m-1\"}]}";

    [Fact]
    public async Task A_start_posts_stored_batches_and_deletes_torn_foreign_and_oversized_files()
    {
        Directory.CreateDirectory(StoreDir());
        File.WriteAllText(Path.Combine(StoreDir(), "0b0a56e4-0000-4000-8000-000000000001"), StoredBatch);
        // The byte order mark must not make a sound batch count as torn, and the changed msgId
        // keeps the two batches distinct.
        File.WriteAllBytes(Path.Combine(StoreDir(), "0b0a56e4-0000-4000-8000-000000000002"), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(StoredBatch.Replace("m-1", "m-2"))]);
        File.WriteAllText(Path.Combine(StoreDir(), "torn"), StoredBatch[..40]);
        // This is valid JSON, but an array where a batch is an object.
        File.WriteAllText(Path.Combine(StoreDir(), "foreign.json"), "[1,2,3]");
        File.WriteAllText(Path.Combine(StoreDir(), "empty"), "");
        File.WriteAllBytes(Path.Combine(StoreDir(), "big"), new byte[3 << 20]);

        StartSdk();
        await RunFor(3);

        Assert.Equal(2, EventsWith("eventId", "stored.earlier").Count);
        Assert.Empty(StoredFiles());
        var info = Logged.Lines("Info");
        foreach (string name in new[] { "torn", "foreign.json", "empty", "big" })
        {
            Assert.Contains(name + "is not Standard", info);
        }
    }

    [Fact]
    public async Task A_failed_resend_leaves_its_file_for_the_next_start_without_writing_another()
    {
        // The fault is set before the start, so no post succeeds from the first frame on.
        Server.Faults.Set("/bisdk/", new Vamtquist.StandIns.Server.Fault { StatusCode = 503 });
        StartSdk();
        await RunFor(1);
        var first = StoredFiles();
        Assert.Equal(2, first.Length);

        await RunFor(21);
        // The exact count matters: a failed resend that saved its batch again would show up as a
        // further file.
        Assert.Equal(3, StoredFiles().Length);
        Assert.Empty(Service.Batches);
    }
}

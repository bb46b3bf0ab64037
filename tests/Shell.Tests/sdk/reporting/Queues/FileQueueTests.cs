/*
 * Tests the queues that keep records on disk, mainly how they recover from files that are cut,
 * damaged or missing. A record is stored as a 4-byte little-endian length followed by its bytes,
 * and the read position lives in a file of its own under "index". SimpleFileQueue works on one
 * data file, while MultiFileQueue chains several, each named by the offset at which it starts.
 * Most tests write through one queue, close it, change the files by hand and then open a second
 * queue on the same folder.
 */
using System.Buffers.Binary;
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Queues;

public sealed class FileQueueTests : IDisposable
{
    private readonly TempFolder _work = new();

    public void Dispose() => _work.Dispose();

    /// <summary>
    /// Three ways a write can break off or go bad: a length of 100 followed by only 3 bytes, a
    /// negative length (0xFFFFFFFB is -5), and a length field cut after 2 of its 4 bytes.
    /// </summary>
    public static TheoryData<byte[]> TornTails => new()
    {
        { [100, 0, 0, 0, 1, 2, 3] },
        { [0xFB, 0xFF, 0xFF, 0xFF, 9, 9] },
        { [7, 0] },
    };

    [Theory]
    [MemberData(nameof(TornTails))]
    public void A_torn_data_file_is_cut_at_its_last_whole_record_when_opened(byte[] tail)
    {
        // The queue is closed at the end of this block, before the test opens its data file to
        // append the tail.
        using (var queue = new SimpleFileQueue(_work.Path, "q"))
        {
            queue.Enqueue("a"u8.ToArray());
            queue.Enqueue("bb"u8.ToArray());
        }

        using (var file = File.Open(Path.Combine(_work.Path, "data", "q"), FileMode.Append))
        {
            file.Write(tail);
        }

        using var reopened = new SimpleFileQueue(_work.Path, "q");
        // The tail is gone and both records remain: (4 + 1) + (4 + 2) = 11 bytes.
        Assert.Equal(11, reopened.FileSize);
        Assert.Equal("a"u8.ToArray(), reopened.Dequeue());
        Assert.Equal("bb"u8.ToArray(), reopened.Dequeue());
        Assert.Null(reopened.Dequeue());
        // A record added after the repair must be readable, which would fail if bytes of the tail
        // still lay in front of it.
        reopened.Enqueue("c"u8.ToArray());
        Assert.Equal("c"u8.ToArray(), reopened.Dequeue());
    }

    // A read position of garbage: below the start, inside a record, past the end.
    [Theory]
    [InlineData(-5, "a")]
    [InlineData(7, "bb")]
    [InlineData(long.MaxValue, null)]
    public void A_damaged_read_position_resumes_at_a_whole_record(long stored, string? first)
    {
        // The records start at 0 and 5 and the file ends at 11. So -5 goes back to the start and
        // gives "a", 7 lies inside the second record and gives "bb", and a position past the end
        // gives nothing.
        using (var queue = new SimpleFileQueue(_work.Path, "q"))
        {
            queue.Enqueue("a"u8.ToArray());
            queue.Enqueue("bb"u8.ToArray());
        }

        var position = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(position, stored);
        File.WriteAllBytes(Path.Combine(_work.Path, "index", "read_pos_q"), position);

        using var reopened = new SimpleFileQueue(_work.Path, "q");
        byte[]? taken = reopened.Dequeue();
        Assert.Equal(first, taken is null ? null : System.Text.Encoding.UTF8.GetString(taken));
    }

    [Fact]
    public void Records_roll_over_files_named_by_their_start_and_a_restart_resumes_at_the_first_untaken()
    {
        // Each record takes 5004 bytes on disk. Two of them fill the first file, so the third
        // begins a new one named 10008.
        byte[] big = new byte[5000];
        using (var queue = new MultiFileQueue(_work.Path))
        {
            for (byte i = 1; i <= 3; i++)
            {
                big[0] = i;
                queue.Enqueue(big);
            }

            Assert.Equal([1], queue.Dequeue()![..1]);
        }

        Assert.Equal(["0", "10008"], Directory.GetFiles(Path.Combine(_work.Path, "data")).Select(Path.GetFileName).Order());
        using var reopened = new MultiFileQueue(_work.Path);
        Assert.Equal([2], reopened.Dequeue()![..1]);
        // Record 2 was the last one in file "0", so by the time it has been handed out that file
        // is deleted.
        Assert.False(File.Exists(Path.Combine(_work.Path, "data", "0")));
        Assert.Equal([3], reopened.Dequeue()![..1]);
        Assert.Null(reopened.Dequeue());
        // An empty record is not handed out; the queue still reads as empty afterwards.
        reopened.Enqueue([]);
        Assert.Null(reopened.Dequeue());
    }

    [Fact]
    public void A_cut_file_in_the_chain_gives_its_whole_records_and_reading_goes_on_with_the_next_file()
    {
        Fill();
        using (var data = File.Open(Path.Combine(_work.Path, "data", "0"), FileMode.Open))
        {
            // Keeps two whole records of 12 bytes and half of the third, so record 3 is lost while
            // the later files stay intact.
            data.SetLength(12 + 12 + 6);
        }

        using var queue = new MultiFileQueue(_work.Path, 30);
        Assert.Equal([1, 2, 4, 5, 6, 7], DrainFirstBytes(queue));
    }

    [Fact]
    public void A_crash_after_deleting_a_used_up_file_does_not_block_the_queue()
    {
        Fill();
        // The data file and its read position are both removed, as if the queue had stopped before
        // it noted the move to the next file. Reading has to start at file 36, with record 4.
        File.Delete(Path.Combine(_work.Path, "data", "0"));
        File.Delete(Path.Combine(_work.Path, "index", "read_pos_0"));

        using var queue = new MultiFileQueue(_work.Path, 30);
        Assert.Equal([4, 5, 6, 7], DrainFirstBytes(queue));
    }

    /// <summary>Seven 8-byte records, 12 bytes each on disk: files 0 (1 to 3), 36 (4 to 6) and 72 (7).</summary>
    private void Fill()
    {
        // With a limit of 30 a file takes a third record, since 24 bytes are still below it, and
        // is closed at 36.
        using var queue = new MultiFileQueue(_work.Path, 30);
        for (byte i = 1; i <= 7; i++)
        {
            queue.Enqueue([i, 0, 0, 0, 0, 0, 0, 0]);
        }

        Assert.Equal(72, BinaryPrimitives.ReadInt64LittleEndian(File.ReadAllBytes(Path.Combine(_work.Path, "index", "write_file_start_pos"))));
    }

    private static List<byte> DrainFirstBytes(MultiFileQueue queue)
    {
        var firsts = new List<byte>();
        // The bound comes first, so a queue that kept returning the same record would end after 20
        // rounds and fail the comparison.
        for (int i = 0; i < 20 && queue.Dequeue() is { } record; i++)
        {
            firsts.Add(record[0]);
        }

        return firsts;
    }
}

/*
 * Compares two ways of going through one generated tab-separated text: a typed read of its cells
 * through the table loader, and a plain split into strings. Run builds the text once, calls both
 * readers three times untimed, then times them in turn for each round and prints the two medians
 * and their ratio. Both readers return a sum that Run keeps alive to the end, so their work has a
 * used result.
 */
using System.Globalization;
using System.Text;
using Vamtquist;

namespace Vamtquist.Benchmarks;

/// <summary>Reading a large table with the streaming reader against merely splitting its text.</summary>
public static class TablesBenchmark
{
    private const int Rows = 100_000;
    private const int Runs = 15;

    [BenchmarkGroup("tables")]
    public static void Run()
    {
        string text = MakeTable();
        long checkTab = 0;
        long checkSplit = 0;
        for (int warm = 0; warm < 3; warm++)
        {
            checkTab += ReadWithTabLoader(text);
            checkSplit += Split(text);
        }

        var tab = new double[Runs];
        var split = new double[Runs];
        for (int run = 0; run < Runs; run++)
        {
            // Collecting before each timed call keeps garbage left by one reader from being
            // charged to the other.
            GC.Collect();
            long start = TimeProvider.System.GetTimestamp();
            checkTab += ReadWithTabLoader(text);
            tab[run] = TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
            GC.Collect();
            start = TimeProvider.System.GetTimestamp();
            checkSplit += Split(text);
            split[run] = TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
        }

        GC.KeepAlive(checkTab + checkSplit);
        // Sorted ascending, the 15 times have their median at index 15 / 2 = 7. Sorting breaks the
        // pairing of rounds, so the ratio below is one of medians.
        Array.Sort(tab);
        Array.Sort(split);
        Figure.Print("tables.tabloader_ms", tab[Runs / 2]);
        Figure.Print("tables.split_ms", split[Runs / 2]);
        Figure.Print("tables.time_over_split", tab[Runs / 2] / split[Runs / 2]);
    }

    // Every cell is read: numbers and booleans parsed in place, texts located (a caller makes a string only when it
    // needs one).
    private static long ReadWithTabLoader(string text)
    {
        long sum = 0;
        foreach (TabLoader.Row row in TabLoader.LoadText(text))
        {
            sum += row.GetInt("Id");
            row.GetAB("Name", out int a, out int b);
            sum += b - a;
            sum += row.GetInt("Level");
            sum += (long)row.GetFloat("Rate");
            sum += row.GetBool("Flag", false) ? 1 : 0;
            row.GetAB("Desc", out a, out b);
            sum += b - a;
            sum += row.GetInt("Count");
            sum += row.GetInt("Group");
        }

        return sum;
    }

    /// <summary>
    /// The header is counted too, and each line's last cell keeps its '\r', so this sum is not
    /// meant to equal the loader's.
    /// </summary>
    private static long Split(string text)
    {
        long sum = 0;
        foreach (string line in text.Split('\n'))
        {
            foreach (string cell in line.Split('\t'))
            {
                sum += cell.Length;
            }
        }

        return sum;
    }

    private static string MakeTable()
    {
        // A fixed seed gives both readers, and repeated runs on the same runtime, the same rows.
        var random = new Random(5);
        // ReadWithTabLoader asks for these columns by name, so a rename must be made in both
        // places.
        var text = new StringBuilder("Id\tName\tLevel\tRate\tFlag\tDesc\tCount\tGroup\r\n");
        for (int i = 1; i <= Rows; i++)
        {
            text.Append(i).Append('\t')
                .Append("Item_").Append(random.Next(10_000)).Append('\t')
                .Append(random.Next(1, 100)).Append('\t')
                .Append((random.NextDouble() * 100).ToString("0.###", CultureInfo.InvariantCulture)).Append('\t')
                .Append(random.Next(2)).Append('\t')
                .Append(i % 7 == 0 ? "" : "a short description of the thing").Append('\t')
                .Append(random.Next(1000)).Append('\t')
                .Append(random.Next(50)).Append("\r\n");
        }

        return text.ToString();
    }
}

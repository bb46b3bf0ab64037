/*
 * Eager helpers over sequences: each walks its source with a plain loop or copies it, and the
 * filters, slices and unions return new collections that the caller owns. AddRange and Shuffle are
 * different, as they change the collection they are given. Order follows the source, except in
 * Shuffle. Only the methods that declare a nullable source accept null.
 */
namespace Vamtquist;

/// <summary>Collection helpers that return lists in order.</summary>
public static class SequenceExtensions
{
    public delegate bool KFilterAction<T>(T item);

    public delegate bool KFilterAction<TKey, TValue>(TKey key, TValue value);

    /// <summary>Adds each item; true when every one was new.</summary>
    public static bool AddRange<T>(this HashSet<T> set, IEnumerable<T> items)
    {
        bool allNew = true;
        foreach (T item in items)
        {
            // The & form does not short-circuit, so a duplicate turns the result false but later
            // items are still added: {1} given 1, 2 becomes {1, 2} and returns false.
            allNew &= set.Add(item);
        }

        return allNew;
    }

    public static bool KContains<T>(this IEnumerable<T> source, T value)
    {
        foreach (T item in source)
        {
            if (EqualityComparer<T>.Default.Equals(item, value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A null source gives an empty new list, so callers can loop over the result without a check.
    /// </summary>
    public static List<T> KFilter<T>(this IEnumerable<T>? source, KFilterAction<T> testAction)
    {
        var result = new List<T>();
        if (source is null)
        {
            return result;
        }

        foreach (T item in source)
        {
            if (testAction(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    public static Dictionary<TKey, TValue> KFilter<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> pairs, KFilterAction<TKey, TValue> testAction)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var (key, value) in pairs)
        {
            if (testAction(key, value))
            {
                // The indexer overwrites, so if pairs repeats a key, the last accepted value wins
                // instead of an exception.
                result[key] = value;
            }
        }

        return result;
    }

    public static List<T> KFirst<T>(this IEnumerable<T> source, int num)
    {
        var result = new List<T>();
        foreach (T item in source)
        {
            // The check comes after an item is fetched, so a source longer than num has one extra
            // item read and dropped; num of zero or less gives an empty list.
            if (result.Count >= num)
            {
                break;
            }

            result.Add(item);
        }

        return result;
    }

    public static List<T> KLast<T>(this IEnumerable<T> source, int num)
    {
        var all = new List<T>(source);
        // Start and length are both clamped: 5 items with num 3 take GetRange(2, 3), and with num
        // 9 GetRange(0, 5), the whole list.
        return all.GetRange(Math.Max(0, all.Count - num), Math.Min(num, all.Count));
    }

    /// <summary>
    /// A null or empty source gives default, which for a value type such as int cannot be told from
    /// a real first item of 0.
    /// </summary>
    public static T? KFirstOrDefault<T>(this IEnumerable<T>? source)
    {
        if (source is not null)
        {
            foreach (T item in source)
            {
                return item;
            }
        }

        return default;
    }

    /// <summary>
    /// Walks the whole sequence to reach its end, so the source must be finite; an empty one gives
    /// default.
    /// </summary>
    public static T? KLastOrDefault<T>(this IEnumerable<T> source)
    {
        T? last = default;
        foreach (T item in source)
        {
            last = item;
        }

        return last;
    }

    public static T[] KToArray<T>(this IEnumerable<T> source) => [.. source];

    public static List<T> KToList<T>(this IEnumerable<T> source) => [.. source];

    public static string KJoin<T>(this IEnumerable<T> source, string sp) => string.Join(sp, source);

    /// <summary>The elements of first, then second, each kept only when no equal one was kept before.</summary>
    public static List<T> KUnion<T>(this IEnumerable<T> first, IEnumerable<T> second, IEqualityComparer<T>? comparer)
    {
        // One set spans both loops, so repeats inside first are dropped too: 1, 1, 2 with 2, 3
        // gives 1, 2, 3. A null comparer means default equality.
        var seen = new HashSet<T>(comparer);
        var result = new List<T>();
        foreach (T item in first)
        {
            if (seen.Add(item))
            {
                result.Add(item);
            }
        }

        foreach (T item in second)
        {
            if (seen.Add(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    /// <summary>Shuffles in place with a generator of its own.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        Random random = Entropy.NewRandom();
        for (int i = list.Count; i >= 2; i--)
        {
            // Next(i) yields 0 to i - 1, so an item may stay in place. Slot i - 1 is then settled
            // and the range shrinks; lists of 0 or 1 items skip the loop.
            int j = random.Next(i);
            (list[j], list[i - 1]) = (list[i - 1], list[j]);
        }
    }
}

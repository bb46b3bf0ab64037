/*
 * Builds a read-only table of strings from a tab file and looks them up in both directions. One
 * pass over the rows fills three arrays: the texts by slot, the first slot of each hash bucket,
 * and the next slot within the same bucket. No string sits in slot 0, so 0 can mark the end of a
 * chain and also answer for a text that isn't found. A search by text hashes into a bucket and
 * walks its chain; a search by number first turns the index into a slot.
 */
namespace Vamtquist;

public static partial class TabStr
{
    /// <summary>A read-only string table, found by index or by text through a chained hash.</summary>
    public sealed class Loader
    {
        public int nStrCount { get; private set; }

        public string?[] aryStr { get; private set; } = [null];

        public int[] bucket_hash_to_chainindex { get; private set; } = [0];

        public int[] index_chain { get; private set; } = [0];

        /// <summary>Reads the table at path; a row whose index falls outside 1..N throws.</summary>
        public static Loader Load(string path) => Build(TabLoader.Load(path));

        public static Loader LoadText(string text) => Build(TabLoader.LoadText(text));

        private static Loader Build(TabLoader.Shell table)
        {
            var loader = new Loader();
            int count = 0;
            string?[] strings = [null];
            int[] buckets = [0];
            int[] chain = [0];
            bool first = true;
            foreach (TabLoader.Row row in table)
            {
                // The first row carries no string: its Str column holds the number of strings,
                // which sizes the arrays before any slot is filled. A negative number counts as 0.
                if (first)
                {
                    first = false;
                    count = Math.Max(0, row.GetInt(Def.STR));
                    strings = new string?[count + 1];
                    buckets = new int[count + 1];
                    chain = new int[count + 1];
                    continue;
                }

                int slot = N2STRIDX(row.GetInt(Def.IDX), count);
                if (slot < 1 || slot > count)
                {
                    throw new InvalidDataException($"string index {row.GetInt(Def.IDX)} outside 1..{count}");
                }

                string text = row.GetStr(Def.STR);
                strings[slot] = text;
                int h = Hash(text, 0, text.Length, count);
                // The new slot becomes the head of its bucket, so the old head must be kept in the
                // chain before the bucket is overwritten.
                chain[slot] = buckets[h];
                buckets[h] = slot;
            }

            loader.nStrCount = count;
            loader.aryStr = strings;
            loader.bucket_hash_to_chainindex = buckets;
            loader.index_chain = chain;
            return loader;
        }

        public int FindStr(string? text) => text is null ? 0 : FindStr(text, 0, text.Length);

        public int FindStr(string text, int begin, int length)
        {
            if (nStrCount <= 0)
            {
                return 0;
            }

            // Hash cuts the length at the text's end in the same way, so the bucket and the
            // comparison cover the same characters.
            ReadOnlySpan<char> part = text.AsSpan(begin, Math.Min(length, text.Length - begin));
            for (int i = bucket_hash_to_chainindex[Hash(text, begin, length, nStrCount)]; i != 0; i = index_chain[i])
            {
                if (aryStr[i] is { } candidate && part.SequenceEqual(candidate))
                {
                    return i;
                }
            }

            return 0;
        }

        /// <summary>Splits at the last "/": the folder's index (0 without one) and the file's.</summary>
        public void FindPath(string path, out int pathIdx, out int fileIdx)
        {
            int slash = path.LastIndexOf('/');
            // "a/b/c.png" is looked up as "a/b" and "c.png"; a slash at the very start counts as
            // no folder.
            pathIdx = slash > 0 ? FindStr(path, 0, slash) : 0;
            fileIdx = FindStr(path, slash + 1, path.Length - slash - 1);
        }

        public string? GetStr(int n)
        {
            int slot = N2STRIDX(n, nStrCount);
            if (slot < 1 || slot > nStrCount)
            {
                LogHelper.ERROR("TabLoader", "GetStr Error");
                return null;
            }

            return aryStr[slot];
        }

        public string? GetPath(int pathIdx, int fileIdx) =>
            pathIdx == 0 ? GetStr(fileIdx) : string.Format("{0}/{1}", GetStr(pathIdx), GetStr(fileIdx));

        public int Hash(string text) => Hash(text, 0, text.Length, nStrCount);

        public int Hash(string text, int begin, int length) => Hash(text, begin, length, nStrCount);

        /// <summary>The bucket of a text; the shift right is arithmetic and the sum is ORed, as stored tables expect.</summary>
        public static int Hash(string text, int begin, int length, int count)
        {
            if (count <= 0)
            {
                return 0;
            }

            int end = Math.Min(begin + length, text.Length);
            int h = 0;
            for (int i = begin; i < end; i++)
            {
                // With 10 strings, "ab" gives 66 after 'a', then 67 | 528 = 595 after 'b', which
                // ends in bucket 5.
                h = unchecked(((h >> 29) + text[i] - 31) | (h << 3));
            }

            // Clearing the sign bit keeps the remainder within 0..count - 1 even when h has turned
            // negative.
            return (h & 0x7FFFFFFF) % count;
        }

        /// <summary>
        /// Negative indexes count back from the end: with 5 strings, -1 is slot 5 and -5 is slot 1,
        /// while 0 becomes 6, which the range checks refuse.
        /// </summary>
        public static int N2STRIDX(int i, int count) => i > 0 ? i : i + count + 1;

        public bool CompareIndex(int a, int b) => N2STRIDX(a, nStrCount) == N2STRIDX(b, nStrCount);

        /// <summary>How many buckets chain more than n strings.</summary>
        public int GetChainCount(int n)
        {
            int buckets = 0;
            for (int h = 0; h < nStrCount; h++)
            {
                int length = 0;
                for (int i = bucket_hash_to_chainindex[h]; i != 0; i = index_chain[i])
                {
                    length++;
                }

                if (length > n)
                {
                    buckets++;
                }
            }

            return buckets;
        }
    }
}

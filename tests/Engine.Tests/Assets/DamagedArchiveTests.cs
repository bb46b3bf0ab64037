/*
 * Damages archives in memory and checks that opening or loading them reports an error instead of
 * throwing. The table-driven test builds a sound archive with Small, passes it through one of the
 * spoiling functions in Damages, writes the result to disk and opens it. Patched, Flipped and
 * WithTable change the array they are given and return it, so a case must start from a freshly
 * built archive. The last test works on random cuts and byte changes instead.
 */
using System.Buffers.Binary;
using CsCheck;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class DamagedArchiveTests : IDisposable
{
    /// <summary>Table offsets in <see cref="Small"/>: name "x", no dependencies, one entry "a" of kind "text".</summary>
    private const int NameLength = 0, DependencyCount = 3, EntryCount = 5, EntryOffset = 18, EntryLength = 26;

    private readonly AssetTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static byte[] Small() => new ArchiveWriter("x").Add("a", AssetKinds.Text, "hello"u8.ToArray()).ToBytes();

    /// <summary>
    /// The header cases rely on the magic at byte 0, the version at 4, the table length at 8 and
    /// the checksum at 12. Cases made with WithTable carry a matching checksum, so they have to be
    /// refused for the value itself. The flipped table byte keeps the old checksum.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages() => new()
    {
        { "empty", _ => [] },
        { "cut in the header", bytes => bytes[..10] },
        { "wrong magic", bytes => Patched(bytes, 0, 0x12345678u) },
        { "unknown version", bytes => Patched(bytes, 4, (ushort)9) },
        { "table longer than the file", bytes => Patched(bytes, 8, 0xFFFF_FFF0u) },
        { "cut in the table", bytes => bytes[..(ArchiveFormat.HeaderSize + 12)] },
        { "a flipped table byte", bytes => Flipped(bytes, ArchiveFormat.HeaderSize + 7) },
        { "a huge name", bytes => WithTable(bytes, NameLength, (ushort)0xFFFF) },
        { "a huge dependency count", bytes => WithTable(bytes, DependencyCount, (ushort)0xFFFF) },
        { "a huge entry count", bytes => WithTable(bytes, EntryCount, 0x7FFF_FFFFu) },
        { "an entry past the end", bytes => WithTable(bytes, EntryLength, 1_000_000_000u) },
        { "a negative offset", bytes => WithTable(bytes, EntryOffset, ulong.MaxValue) },
        { "cut in the payloads", bytes => bytes[..^2] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_archive_fails_to_open_naming_its_file(string damage, Func<byte[], byte[]> spoil)
    {
        string path = _bed.Folder.Write("damaged", spoil(Small()));

        Assert.Null(Archive.Open(path));

        // Single also fails on a second message, so one damaged file must be reported exactly
        // once.
        string error = Assert.Single(_bed.Errors);
        Assert.True(error.Contains(path, StringComparison.Ordinal), $"{damage}: {error}");
    }

    [Fact]
    public void A_damaged_payload_fails_its_load_naming_the_file_and_the_asset()
    {
        // The last byte lies outside the table, so the archive still opens and the damage shows
        // when the asset is loaded.
        string path = _bed.Folder.Write("damaged", Flipped(Small(), Small().Length - 1));
        Archive archive = Archive.Open(path)!;

        Assert.Null(archive.LoadAsset("a"));

        string error = Assert.Single(_bed.Errors);
        Assert.Contains(path, error);
        Assert.Contains("\"a\"", error);
    }

    [Fact]
    public void A_damaged_archive_fails_in_the_background_too()
    {
        string path = _bed.Folder.Write("damaged", Small()[..^2]);

        ArchiveRequest request = Archive.OpenAsync(path);
        // One Pump has to be enough to complete the request, failure included.
        AssetLoading.Pump();

        Assert.True(request.IsDone);
        Assert.Null(request.Archive);
        Assert.Contains(path, request.Error);
    }

    [Fact]
    public void No_cut_or_single_changed_byte_makes_opening_and_loading_throw()
    {
        byte[] good = AssetTestBed.TextureAndSprite().ToBytes();
        // Both bounds are inclusive, so a cut leaves 0 to Length - 1 bytes and a change can hit
        // any byte. Nothing is asserted about the outcome: an exception inside the sample is what
        // fails the test.
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte, Gen.Bool).Sample((position, value, cut) =>
        {
            byte[] bytes = cut ? good[..position] : (byte[])good.Clone();
            if (!cut)
            {
                // The | 1 keeps the mask from being zero, so the byte really changes: a drawn 0
                // becomes 1.
                bytes[position] ^= (byte)(value | 1);
            }

            Archive.OpenFromBytes(bytes)?.LoadAllAssets<Asset>();
            Archive.CloseAll(destroyLoadedAssets: true);
        }, iter: 2000);
    }

    /// <summary>
    /// The type of the value picks the overload and so the width: 0x12345678u overwrites four
    /// bytes, (ushort)9 two.
    /// </summary>
    private static byte[] Patched(byte[] bytes, int offset, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }

    private static byte[] Patched(byte[] bytes, int offset, ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }

    private static byte[] Flipped(byte[] bytes, int offset)
    {
        bytes[offset] ^= 0x40;
        return bytes;
    }

    /// <summary>Changes the table and fixes its checksum, as a crafted file would.</summary>
    private static byte[] WithTable(byte[] bytes, int offset, ulong value) => WithTable(bytes, offset, value, 8);

    private static byte[] WithTable(byte[] bytes, int offset, uint value) => WithTable(bytes, offset, value, 4);

    private static byte[] WithTable(byte[] bytes, int offset, ushort value) => WithTable(bytes, offset, value, 2);

    /// <summary>
    /// Writes the low size bytes of the value, lowest first, so 1_000_000_000u (0x3B9ACA00) becomes
    /// 00 CA 9A 3B. The checksum must be computed after that, over the table length read from the
    /// header; with a stale one the archive could be refused before the changed field is looked at.
    /// </summary>
    private static byte[] WithTable(byte[] bytes, int offset, ulong value, int size)
    {
        Span<byte> field = bytes.AsSpan(ArchiveFormat.HeaderSize + offset, size);
        for (int i = 0; i < size; i++)
        {
            field[i] = (byte)(value >> (8 * i));
        }

        int tableLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        uint checksum = ArchiveFormat.Checksum(bytes.AsSpan(ArchiveFormat.HeaderSize, tableLength));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), checksum);
        return bytes;
    }
}

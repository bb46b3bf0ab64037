/*
 * Covers the preferences store: typed values held in memory, written as JSON by Save and read back
 * by Open. Preferences is static, so each test opens a path in its own temporary folder first, and
 * opens it again when it wants to see what reached the disk. The later tests damage the file, or
 * make the disk read-only or full, to check that readable values and the last good file are not
 * lost.
 */
namespace Vamtquist.Engine.Tests.Device;

public sealed class PreferencesTests
{
    [Fact]
    public void Typed_values_survive_a_save_and_a_fresh_read()
    {
        using var folder = new TempFolder();
        string path = folder["preferences.json"];
        Preferences.Open(path);
        Preferences.SetInt("android.debug", 1);
        Preferences.SetFloat("volume", 0.75f);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetString("name", "Zhōu \"quoted\"");
        // A null is stored as an empty string, not as a missing key, so the read below gives ""
        // and not the fallback.
        Preferences.SetString("nothing", null);
        Preferences.Save();

        Preferences.Open(path);

        Assert.Equal(1, Preferences.GetInt("android.debug"));
        Assert.Equal(0.75f, Preferences.GetFloat("volume"));
        Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
        Assert.Equal("Zhōu \"quoted\"", Preferences.GetString("name"));
        Assert.True(Preferences.Has("nothing"));
        Assert.Equal("", Preferences.GetString("nothing", "fallback"));
        // The number must be written with a point, whatever the form used for NaN.
        Assert.Contains("0.75", File.ReadAllText(path));
    }

    [Fact]
    public void A_read_of_another_type_or_a_missing_key_gives_the_default()
    {
        using var folder = new TempFolder();
        Preferences.Open(folder["preferences.json"]);
        Preferences.SetString("level", "3");

        Assert.Equal(7, Preferences.GetInt("level", 7));
        Assert.Equal(2.5f, Preferences.GetFloat("absent", 2.5f));

        // A key holds one value of one type: the int replaces the string, so reading it as a
        // string now gives the default.
        Preferences.SetInt("level", 4);
        Assert.Equal(4, Preferences.GetInt("level"));
        Assert.Equal("x", Preferences.GetString("level", "x"));
    }

    [Fact]
    public void A_save_after_setting_the_values_already_stored_leaves_the_file_as_it_was()
    {
        using var folder = new TempFolder();
        string path = folder["preferences.json"];
        const string Stored = """{"QualitySetting":{"int":2},"volume":{"float":0.5},"odd":{"float":"NaN"}}""";
        File.WriteAllText(path, Stored);
        Preferences.Open(path);

        Preferences.SetInt("QualitySetting", 2);
        Preferences.SetFloat("volume", 0.5f);
        // NaN is not equal to itself under ==, so a plain comparison would take this for a change.
        Preferences.SetFloat("odd", float.NaN);
        Preferences.Save();
        Assert.Equal(Stored, File.ReadAllText(path));

        // The number is the same but the type is not, so this counts as a change. The int is gone
        // afterwards and reads as 0.
        Preferences.SetFloat("QualitySetting", 2);
        Preferences.Save();
        Preferences.Open(path);
        Assert.Equal(2f, Preferences.GetFloat("QualitySetting"));
        Assert.Equal(0, Preferences.GetInt("QualitySetting"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save()
    {
        using var folder = new TempFolder();
        string path = folder["preferences.json"];
        Preferences.Open(path);
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        Preferences.Save();

        Preferences.Delete("a");
        Preferences.Save();
        Preferences.Open(path);
        Assert.False(Preferences.Has("a"));
        Assert.True(Preferences.Has("b"));

        Preferences.Clear();
        Preferences.Save();
        Preferences.Open(path);
        Assert.False(Preferences.Has("b"));
    }

    [Fact]
    public void A_save_that_fails_logs_an_error_leaves_nothing_behind_and_keeps_the_values()
    {
        using var folder = new TempFolder();
        string path = folder["preferences.json"];

        // A folder where the file should be makes the final rename fail.
        Directory.CreateDirectory(path);
        Preferences.Open(path);
        Preferences.SetInt("kept", 2);
        using var capture = new LogCapture();

        Assert.False(Preferences.Save());
        Assert.Single(capture.OfKind(LogKind.Error));
        // GetFiles does not list folders, so the blocking folder is not counted and an empty
        // result means no temporary file was left.
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Equal(2, Preferences.GetInt("kept"));

        // With the folder out of the way, the value still in memory can be saved without being set
        // again.
        Directory.Delete(path);
        Assert.True(Preferences.Save());
        Preferences.Open(path);
        Assert.Equal(2, Preferences.GetInt("kept"));
    }

    [Theory]
    [InlineData("{ \"a\": { \"int\": 1 ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"a\": { \"colour\": 1 } }")]
    [InlineData("{ \"a\": { \"int\": 1.5 } }")]
    [InlineData("\0\0\0")]
    public void A_damaged_file_gives_the_defaults_with_one_warning(string contents)
    {
        using var folder = new TempFolder();
        string path = folder.Write("preferences.json", contents);
        using var lines = new LogCapture();

        Preferences.Open(path);

        // The cases are a cut-off entry, an array at the top, an unknown type name, a fraction
        // given as an int, and text that is not JSON. None may leave a half-read "a" behind.
        Assert.False(Preferences.Has("a"));
        Assert.Equal(5, Preferences.GetInt("a", 5));
        Assert.Single(lines.OfKind(LogKind.Warning));
    }

    // coins and bag read well; what follows them is damaged in each way.
    [Theory]
    [InlineData("{ \"coins\": { \"int\": 40 }, \"bag\": { \"string\": \"sword\" }, \"bad\": { \"int\": \"x\" } }")]
    [InlineData("{ \"coins\": { \"int\": 40 }, \"bag\": { \"string\": \"sword\" }, \"cut\": { \"in")]
    [InlineData("{ \"coins\": { \"int\": 40 }, \"bag\": { \"string\": \"sword\" } }\u0001\u00ff garbage")]
    [InlineData("{ \"coins\": { \"int\": 40 }, \"odd\": { \"colour\": 1 }, \"bag\": { \"string\": \"sword\" } }")]
    public void A_damaged_file_keeps_every_readable_entry_and_is_copied_aside_before_the_next_save(string contents)
    {
        using var folder = new TempFolder();
        string path = folder.Write("preferences.json", contents);
        using var lines = new LogCapture();

        Preferences.Open(path);
        // A change is made so that there is something to save. The copy then holds the old 40 and
        // the new file 41.
        Preferences.SetInt("coins", 41);
        Assert.True(Preferences.Save());

        // The count is two in all four cases, also in the last, where the bad entry stands between
        // the good ones and reading has to go on past it.
        Assert.Contains("2 readable entries are kept", Assert.Single(lines.OfKind(LogKind.Warning)));
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.unreadable-*"));
        Assert.Equal(contents, File.ReadAllText(copy));
        Preferences.Open(path);
        Assert.Equal(41, Preferences.GetInt("coins"));
        Assert.Equal("sword", Preferences.GetString("bag"));
    }

    [Fact]
    public void An_empty_file_gives_the_defaults_and_leaves_no_copy()
    {
        using var folder = new TempFolder();
        string path = folder.Write("preferences.json", "");
        using var lines = new LogCapture();

        Preferences.Open(path);
        Preferences.SetInt("coins", 1);

        Assert.True(Preferences.Save());
        Assert.Contains("the defaults hold", Assert.Single(lines.OfKind(LogKind.Warning)));
        // An empty file holds nothing worth keeping, so the saved file must be the only one in the
        // folder.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void In_a_read_only_folder_a_damaged_file_is_read_and_never_replaced()
    {
        using var folder = new TempFolder();
        // Declared after the folder it lies in, so it is disposed first, before the folder is
        // removed.
        using var disk = new SmallDisk(folder["disk"]);
        const string contents = "{ \"coins\": { \"int\": 40 }, \"cut\": ";
        string path = folder.Write("disk/preferences.json", contents);
        // Comes after the damaged file is written, as nothing can be written to the disk from here
        // on.
        disk.MakeReadOnly();
        using var lines = new LogCapture();

        Preferences.Open(path);
        Preferences.SetInt("bag", 3);

        Assert.Equal(40, Preferences.GetInt("coins"));
        // The damaged file cannot be copied aside here, so the save must fail and leave the only
        // copy of its contents untouched.
        Assert.False(Preferences.Save());
        Assert.Single(lines.OfKind(LogKind.Error));
        Assert.Equal(contents, File.ReadAllText(path));
    }

    [Fact]
    public void On_a_full_disk_a_save_fails_and_leaves_the_last_file_whole()
    {
        using var folder = new TempFolder();
        using var disk = new SmallDisk(folder["disk"], kilobytes: 64);
        string path = disk["preferences.json"];
        Preferences.Open(path);
        Preferences.SetInt("coins", 40);
        Assert.True(Preferences.Save());
        string saved = File.ReadAllText(path);
        disk.Fill();
        using var lines = new LogCapture();

        // 100,000 characters would not fit in 64 KB even on an empty disk, so the save cannot
        // succeed by using a little space left over.
        Preferences.SetString("bag", new string('s', 100_000));

        Assert.False(Preferences.Save());
        Assert.Single(lines.OfKind(LogKind.Error));
        Assert.Equal(saved, File.ReadAllText(path));
        // Reversed order puts preferences.json before .filler, the file that takes up the space.
        // Nothing else may be there, such as a partly written temporary file.
        Assert.Equal(["preferences.json", ".filler"], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order().Reverse());
    }
}

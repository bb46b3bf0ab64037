/*
 * Exercises how a QR login ticket is stored, aged, cleared and reused. Assigning AuthInfo writes
 * the ticket to the protected store and stamps it with the rig's clock, so a test ages a ticket by
 * advancing that clock. Preferences hold the stamp and the auto-login choice, while the "secure"
 * folder holds store.bin and store.key. The static managers work on the folder that PcRig sets up,
 * so the rig must exist before any of them is used.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

[Collection("SdkServices")]
public sealed class QrTicketTests : IDisposable
{
    private readonly PcRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The limit is exclusive: with "60", age 59 is in effect and age 60 is not. An empty lifetime
    /// falls back to 604800 seconds, which is seven days, and the unreadable "soon" still leaves a
    /// ticket of 100 seconds in effect.
    /// </summary>
    [Theory]
    [InlineData(604799, "", true)]
    [InlineData(604800, "", false)]
    [InlineData(59, "60", true)]
    [InlineData(60, "60", false)]
    [InlineData(100, "soon", true)]
    public void A_stored_ticket_is_in_effect_for_its_lifetime(int ageSeconds, string lifetime, bool inEffect)
    {
        ChannelConfigManager.Instance.Set("ZorvLoginValidDuration", lifetime);
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = "ticket";
        _rig.Time.Advance(TimeSpan.FromSeconds(ageSeconds));

        Assert.Equal(inEffect, QrCodeLoginAuthInfoManager.Instance.IsQRLoginAuthInfoInEffective());
    }

    [Fact]
    public void An_unreadable_stamp_or_choice_counts_as_absent_rather_than_failing()
    {
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = "ticket";
        Preferences.SetString(QrCodeLoginAuthInfoManager.AutoLoginKey, "maybe");
        Assert.False(QrCodeScanUtils.Instance.CanQrCodeAutoLogin());

        // Overwrites the stamp written with the ticket, so only the date is unreadable while the
        // ticket itself is still there.
        Preferences.SetString(QrCodeLoginAuthInfoManager.StampKey, "yesterday");
        Assert.False(QrCodeLoginAuthInfoManager.Instance.IsQRLoginAuthInfoInEffective());
    }

    [Fact]
    public void The_ticket_never_lies_in_the_clear_in_the_user_folder()
    {
        const string Ticket = "eyJ1aWQiOiJzZWNyZXQtdGlja2V0In0=";
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = Ticket;
        // Saving puts the preferences on disk, so the scan below covers them as well as the
        // protected store.
        Preferences.Save();

        Assert.Equal(Ticket, QrCodeLoginAuthInfoManager.Instance.AuthInfo);
        foreach (string file in Directory.GetFiles(_rig.Folder, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain(Ticket, File.ReadAllText(file), StringComparison.Ordinal);
        }

        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere the key
        // file must be 0600 and its folder 0700.
        if (!OperatingSystem.IsWindows())
        {
            string folder = Path.Combine(_rig.Folder, "secure");
            string key = Directory.GetFiles(folder, "*.key")[0];
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }
    }

    // Which file is damaged, and how: the ticket is gone, a new one can be stored, and the damaged pair is kept.
    [Theory]
    [InlineData("store.bin", "garbage")]
    [InlineData("store.bin", "cut")]
    [InlineData("store.bin", "empty")]
    [InlineData("store.key", "cut")]
    [InlineData("store.key", "empty")]
    public void A_damaged_ticket_store_is_set_aside_and_a_new_ticket_is_kept(string file, string damage)
    {
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = "old";
        string path = Path.Combine(_rig.Folder, "secure", file);
        byte[] bytes = File.ReadAllBytes(path);
        // XOR with a non-zero value changes each byte but keeps the length, "cut" keeps the first
        // half, and the default arm leaves a file of zero length.
        File.WriteAllBytes(path, damage switch
        {
            "garbage" => [.. bytes.Select(b => (byte)(b ^ 0x5a))],
            "cut" => bytes[..(bytes.Length / 2)],
            _ => [],
        });

        // Reading a damaged store must give null instead of throwing, or the login could not go on
        // to store a new ticket.
        Assert.Null(ProtectedStore.Get(QrCodeLoginAuthInfoManager.TicketKey));
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = "new";

        Assert.Equal("new", QrCodeLoginAuthInfoManager.Instance.AuthInfo);
        Assert.Single(Directory.GetFiles(Path.Combine(_rig.Folder, "secure"), file + ".unreadable-*"));
    }

    [Fact]
    public void A_ticket_store_on_a_full_disk_keeps_the_last_ticket_and_logs_instead_of_failing()
    {
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = "kept";
        string secure = Path.Combine(_rig.Folder, "secure");
        // The bytes are read before the small disk takes over the folder and written back
        // afterwards, so the ticket to be kept lies on the disk that fills up.
        var saved = Directory.GetFiles(secure).ToDictionary(f => f, File.ReadAllBytes);
        using var disk = new SmallDisk(secure, kilobytes: 64);
        foreach (var (path, bytes) in saved)
        {
            File.WriteAllBytes(path, bytes);
        }

        disk.Fill();

        // 100,000 characters exceed 64 KB even on an empty disk, so this write cannot succeed; an
        // exception from the setter would fail the test.
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = new string('t', 100_000);

        Assert.Equal("kept", QrCodeLoginAuthInfoManager.Instance.AuthInfo);
    }

    [Fact]
    public void A_ticket_left_in_the_plain_preferences_moves_to_the_protected_store()
    {
        Preferences.SetString(QrCodeLoginAuthInfoManager.TicketKey, "old-ticket");

        // Reading is what moves the ticket: the getter returns the old value, and the plain key is
        // gone afterwards.
        Assert.Equal("old-ticket", QrCodeLoginAuthInfoManager.Instance.AuthInfo);
        Assert.False(Preferences.Has(QrCodeLoginAuthInfoManager.TicketKey));

        QrCodeLoginAuthInfoManager.Instance.ClearAuthInfo();
        Assert.Equal("", QrCodeLoginAuthInfoManager.Instance.AuthInfo);
    }

    /// <summary>
    /// Both type and case count: the boolean true and the text "True" are refused, and null gives
    /// false without an error.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData(true, false)]
    [InlineData(null, false)]
    public void Only_the_text_true_lets_a_stored_ticket_be_reused(object? value, bool ignores) =>
        Assert.Equal(ignores, QrCodeScanUtils.IsIgnoreAuth(new Dictionary<string, object?> { ["isIgnoreAuth"] = value }));
}

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>Launches whose user folder is read-only or full.</summary>
public sealed class UserFolderScenarios : IDisposable
{
    // Reads the box that start-up left up, then presses its second button.
    private const string PressQuit = """
        local box = Shell.UIModule._MsgBox:GetComponent(Shell.UISysMessageBox)
        print("shown=" .. tostring(Shell.UIModule.IsMsgBoxShow()) .. " " .. box.textMsg.Value)
        box:CustomOnClickEvent(1)
        coroutine.yield()
        print("still running")
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("android")]
    [InlineData("pc")]
    public async Task A_read_only_user_folder_is_told_to_the_player_start_up_completes_and_quit_ends_it_cleanly(string sdk)
    {
        using var disk = new SmallDisk(_folder["user"]);
        disk.MakeReadOnly();

        // The PC back end's SDK keeps no log, device id or stored batches, says so, and goes on.
        ClientRun run = await ClientRun.Expecting([.. Scenario.NoTrackers, "Preferences could not be saved",
            "The SDK's folder", "TarselSDKEnvironment.ReadDeviceId()", "FileMessageStore():"]).StartAsync(_folder, PressQuit, "--sdk", sdk);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Output, line => line.StartsWith("EventNotify 0", StringComparison.Ordinal));
        string shown = Assert.Single(run.Output, line => line.StartsWith("shown=", StringComparison.Ordinal));
        Assert.StartsWith("shown=true The game cannot save in its folder", shown, StringComparison.Ordinal);
        Assert.DoesNotContain("still running", run.Output);
    }
}

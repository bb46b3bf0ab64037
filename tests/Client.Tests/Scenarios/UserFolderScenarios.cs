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

    [Fact]
    public async Task A_read_only_user_folder_is_told_to_the_player_start_up_completes_and_quit_ends_it_cleanly()
    {
        using var disk = new SmallDisk(_folder["user"]);
        disk.MakeReadOnly();

        ClientRun run = await ClientRun.Expecting("Preferences could not be saved").StartAsync(_folder, PressQuit);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Output, line => line.StartsWith("EventNotify 0", StringComparison.Ordinal));
        string shown = Assert.Single(run.Output, line => line.StartsWith("shown=", StringComparison.Ordinal));
        Assert.StartsWith("shown=true The game cannot save in its folder", shown, StringComparison.Ordinal);
        Assert.DoesNotContain("still running", run.Output);
    }
}

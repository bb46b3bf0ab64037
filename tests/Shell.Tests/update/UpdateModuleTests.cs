/*
 * Checks two parts of the update module: how one launch argument is matched to a name, and how a
 * copy routine, run to its end by a driver, puts a packed file into another folder.
 */
namespace Vamtquist.Shell.Tests.Update;

public sealed class UpdateModuleTests
{
    [Theory]
    [InlineData("--launcher=\"C:/game\"", "launcher", true, "C:/game")]
    [InlineData("token=a=b", "token", true, "a=b")]
    [InlineData("token", "token", false, null)]
    [InlineData("other=1", "token", false, null)]
    public void A_matched_argument_gives_its_value_without_quotes(string input, string match, bool found, string? value)
    {
        // The tuple is evaluated left to right, so the call has set result before it is read.
        Assert.Equal((found, value), (UpdateModule.StringParamMatching(input, match, out string? result), result));
    }

    [Fact]
    public async Task A_compressed_name_loses_its_extension_and_on_the_phone_its_bytes_are_copied_unchanged()
    {
        using var from = new TempFolder();
        using var to = new TempFolder();
        from.Write("a.CP", "packed");
        var copied = new ResourceResult();
        var absent = new ResourceResult();

        Assert.True(await RoutineDriver.RunAsync(UpdateModule.CopyFile(from.Path, to.Path, "a.CP", copied)));
        Assert.True(await RoutineDriver.RunAsync(UpdateModule.CopyFile(from.Path, to.Path, "missing", absent)));

        // A missing source still lets the routine finish; only objResult tells it apart, and
        // writeFailed stays false.
        Assert.Equal((true, false), ((bool)copied.objResult!, (bool)absent.objResult!));
        Assert.Equal("packed", File.ReadAllText(to["a"]));
        Assert.False(absent.writeFailed);
    }
}

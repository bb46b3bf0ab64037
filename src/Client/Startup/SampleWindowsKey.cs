namespace Vamtquist.Client.Startup;

/// <summary>
/// F1 opens the sample game's login window again once start-up is complete, when none of its windows is open: over
/// the widget gallery, or after a script stayed out of the town.
/// </summary>
internal sealed class SampleWindowsKey : Component
{
    public const string Key = "f1";

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key) && GameClient._InitFlag)
        {
            CppModule.CallLua("Ui:OpenSample");
        }
    }
}

namespace Vamtquist.Client.Startup;

/// <summary>F1 opens the sample game's windows once start-up is complete, over the start screen.</summary>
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

namespace Vamtquist;

// The account SDK's request that the game handle an exit itself.
public sealed partial class GameClient
{
    /// <summary>
    /// Handles at most one exit request a rendered frame (the core bridge re-arms the gate), only once start-up is
    /// complete: the scripts first, through "Ui:OnSystemBackCall", whose first result true means they took it.
    /// </summary>
    public static void OnExitRequest()
    {
        if (!GameEnv.CanRespondBackCmd)
        {
            return;
        }

        GameEnv.CanRespondBackCmd = false;

        // While the scene module loads a scene (SceneModule.s_bOnLoadingScene) the request is ignored too.
        if (!_InitFlag)
        {
            return;
        }

        if (CppModule.CallLua("Ui:OnSystemBackCall") is [true, ..])
        {
            return;
        }

        // Closing an open system box, or else the two-button "AskQuitGame" box whose Ok calls "Ui:LogoutGame" and
        // quits, come here with the interface's message boxes (UIModule).
    }
}

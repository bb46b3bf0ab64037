namespace ZorvSDK3;

/// <summary>The questionnaire's hooks in the back end; the PC build has no questionnaire, so each does nothing.</summary>
public sealed class QuestionnaireManager : Singleton<QuestionnaireManager>
{
    public void Init()
    {
    }

    public void OnLoginSuccess()
    {
    }

    public void OnEnterGame(RoleInfo? roleInfo)
    {
    }

    public void RefreshQuestionnaire(RoleInfo? roleInfo, QuestInfo? questInfo)
    {
    }

    public void OpenQuestionnaire(float widthPercent, float heightPercent, bool darkMode)
    {
    }

    public void UnInit()
    {
    }
}

namespace Vamtquist.StandIns.Phone;

/// <summary>A notification channel as the game registered it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

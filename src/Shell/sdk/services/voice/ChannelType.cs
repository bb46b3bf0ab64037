namespace Vamtquist;

/// <summary>The chat channels a voice message can go to.</summary>
public enum ChannelType
{
    None = 0,
    Public = 1,
    Color = 2,
    Map = 3,
    Team = 4,
    Kin = 5,
    Tong = 6,
    Private = 7,
    Nearby = 8,
    Friend = 9,
    System = 10,
    Group = 11,
    Recruit = 12,
    Hawk = 13,
    Faction = 14,
    Zone = 15,
    Zone_Legion = 16,
}

namespace Vamtquist.StandIns.Core.World;

/// <summary>The sample game's world: who stands where when a script populates it.</summary>
internal static class SampleWorld
{
    public const int PlayerLook = 1;
    public const int WolfLook = 100;
    public const int OgreLook = 101;
    public const int TownsmanLook = 200;
    public const int MerchantLook = 201;

    private const int Monster = 0;
    private const int Player = 1;
    private const int Dialoger = 2;

    /// <summary>
    /// The own player in the middle, townspeople to the left, wolves and an ogre to the right; Mirel keeps her place up
    /// and to the left, so that her titles never crowd the player's, and the merchant stands well inside the first view.
    /// </summary>
    public static void Populate(int x, int y)
    {
        StandInWorld.Simulate = true;
        StandInWorld.Spawn(1, Player, PlayerLook, x, y, isMe: true, wanders: true);
        Dress(1, sex: 0, weapon: 1, horse: 0);
        Name(1, "Ardan");
        Titles(1, "Warden of the Vale", "Oakshield", "Hero");

        StandInWorld.Spawn(2, Player, PlayerLook, x - 1800, y + 3200, isMe: false);
        Dress(2, sex: 1, weapon: 1, horse: 1);
        Name(2, "Mirel");
        Titles(2, "Swift Rider", "Oakshield", "");
        StandInWorld.Spawn(3, Player, PlayerLook, x + 1200, y - 2600, isMe: false, wanders: true);
        Dress(3, sex: 1, weapon: 0, horse: 0);
        Name(3, "Tove");

        StandInWorld.Spawn(100, Dialoger, MerchantLook, x - 2600, y + 800, isMe: false, talkType: 3);
        Look(100, MerchantLook);
        Name(100, "Merchant Orla");
        StandInWorld.Spawn(101, Monster, TownsmanLook, x - 1600, y - 3600, isMe: false, wanders: true);
        Look(101, TownsmanLook);
        Name(101, "Townsman");

        for (int i = 0; i < 4; i++)
        {
            int id = 200 + i;
            StandInWorld.Spawn(id, Monster, WolfLook, x + 2400 + (i * 500), y + ((i - 2) * 1600), isMe: false,
                wanders: true);
            Look(id, WolfLook);
            Name(id, "Grey Wolf");
        }

        StandInWorld.Spawn(300, Monster, OgreLook, x + 4000, y + 2800, isMe: false, bloodStyle: 2);
        Look(300, OgreLook);
        Name(300, "Ogre Chief");
    }

    /// <summary>Count players walking about a point, each riding or on foot, for load tests.</summary>
    public static void Crowd(int count, int x, int y, int spread)
    {
        StandInWorld.Simulate = true;
        var random = new Random(11);
        for (int i = 0; i < count; i++)
        {
            int id = 1000 + i;
            StandInWorld.Spawn(id, Player, PlayerLook, x + random.Next(-spread, spread + 1),
                y + (2 * random.Next(-spread, spread + 1)), isMe: false, wanders: true);
            Dress(id, sex: i & 1, weapon: 1, horse: i % 3 == 0 ? 1 : 0);
            Name(id, "Walker " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void Dress(int id, int sex, int weapon, int horse) =>
        StandInWorld.SetFeature(id, PlayerLook, sex, body: 1, weapon, mantle: 0, horse, head: 1, horseEffect: horse);

    private static void Look(int id, int look) => StandInWorld.SetFeature(id, look, 0, 0, 0, 0, 0, 0);

    /// <summary>A title with its colours and glow, a guild line and an honour title with three stars.</summary>
    private static void Titles(int id, string title, string guild, string honour)
    {
        Represent.EventStr(TitleSlot, id, title, "306,306,1,15,200,0,6");
        Represent.EventStr(TongSlot, id, guild, "Captain");
        if (honour.Length > 0)
        {
            Represent.EventStr(HonorSlot, id, honour, "306,15,0,3,306,306");
        }
    }

    private const int HonorSlot = 2;
    private const int TitleSlot = 4;
    private const int TongSlot = 10;

    private static void Name(int id, string name) => StandInWorld.SetName(id, name);
}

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

    /// <summary>The people of one of the sample's places round the own player's arrival point.</summary>
    public static void Populate(int x, int y, string place)
    {
        if (place == "field")
        {
            Field(x, y);
        }
        else
        {
            Town(x, y);
        }
    }

    /// <summary>
    /// The town: the own player in the middle, riders and townspeople about, the merchant well inside the first
    /// view; no creature that fights. Mirel keeps her place up and to the left, so that her titles never crowd the
    /// player's, and the merchant stands far enough to the left that her bubble, which opens right of her head,
    /// ends short of the player's titles.
    /// </summary>
    public static void Town(int x, int y)
    {
        OwnPlayer(x, y);
        StandInWorld.Spawn(2, Player, PlayerLook, x - 1800, y + 3200, isMe: false);
        Dress(2, sex: 1, weapon: 1, horse: 1);
        Name(2, "Mirel");
        Titles(2, "Swift Rider", "Oakshield", "");
        Teammate(x + 1200, y - 2600);
        StandInWorld.Spawn(4, Player, PlayerLook, x + 3400, y + 2400, isMe: false);
        Dress(4, sex: 0, weapon: 1, horse: 1);
        Name(4, "Bram");

        StandInWorld.Spawn(100, Dialoger, MerchantLook, x - 3400, y + 800, isMe: false, talkType: 3);
        Look(100, MerchantLook);
        Name(100, "Merchant Orla");
        Townsman(101, "Townsman", x - 1600, y - 3600);
        Townsman(102, "Old Hesk", x + 2800, y - 1200);
    }

    /// <summary>
    /// The field: the own player alone at the portal's side (the town's people stay in the town), a pack of wolves
    /// close together up to the right, and the Ogre Chief up to the left, low enough that his name stays clear of
    /// the top of the screen. Both stand beyond the foes' notice of the arrival point.
    /// </summary>
    public static void Field(int x, int y)
    {
        OwnPlayer(x, y);
        for (int i = 0; i < Pack.Length; i++)
        {
            int id = 200 + i;
            StandInWorld.Spawn(id, Monster, WolfLook, x + 1600 + Pack[i].X, y + 2400 + Pack[i].Y, isMe: false);
            Look(id, WolfLook);
            Name(id, "Grey Wolf");
        }

        StandInWorld.Spawn(300, Monster, OgreLook, x - 3200, y + 2000, isMe: false, bloodStyle: 2);
        Look(300, OgreLook);
        Name(300, "Ogre Chief");
    }

    // The wolves stand in a diamond a little over a world unit across, so that one blast at its middle reaches them
    // all.
    private static readonly (int X, int Y)[] Pack = [(0, 900), (-450, 0), (450, 0), (0, -900)];

    private static void OwnPlayer(int x, int y)
    {
        StandInWorld.Simulate = true;
        StandInWorld.Spawn(1, Player, PlayerLook, x, y, isMe: true);
        Dress(1, sex: 0, weapon: 1, horse: 0);
        Name(1, "Ardan");
        Titles(1, "Warden of the Vale", "Oakshield", "Hero");
    }

    /// <summary>Tove, the own player's teammate in the town.</summary>
    private static void Teammate(int x, int y)
    {
        StandInWorld.Spawn(3, Player, PlayerLook, x, y, isMe: false, wanders: true);
        Dress(3, sex: 1, weapon: 0, horse: 0);
        Name(3, "Tove");
    }

    private static void Townsman(int id, string name, int x, int y)
    {
        StandInWorld.Spawn(id, Dialoger, TownsmanLook, x, y, isMe: false, wanders: true);
        Look(id, TownsmanLook);
        Name(id, name);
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
        StandInWorld.Tell(TitleSlot, id, title, "306,306,1,15,200,0,6");
        StandInWorld.Tell(TongSlot, id, guild, "Captain");
        if (honour.Length > 0)
        {
            StandInWorld.Tell(HonorSlot, id, honour, "306,15,0,3,306,306");
        }
    }

    private const int HonorSlot = StandInWorld.HonorSlot;
    private const int TitleSlot = StandInWorld.TitleSlot;
    private const int TongSlot = StandInWorld.TongSlot;

    private static void Name(int id, string name) => StandInWorld.SetName(id, name);
}

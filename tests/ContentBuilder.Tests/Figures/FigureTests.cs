using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Tests.Figures;

public sealed class FigureTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public FigureTests()
    {
        _content.Write("archives/people.archive.json", """
            { "assets": [ { "files": "art/*.figures.json", "atlas": "people", "pivot": [0.5, 0.1] } ] }
            """);
        _content.Write("art/people.figures.json", """
            {
              "size": [64, 96],
              "frames": { "FightStand": 1, "FightRun": 4 },
              "assets": [
                { "path": "Hero/armor.asset", "set": true, "layers": [
                  { "part": "body", "color": "#3050a0", "trim": "#202020" }, { "part": "right_hand", "color": "#3050a0" } ] },
                { "path": "Hero/wolf.asset", "frames": { "FightStand": 2, "Die": 3 }, "layers": [ { "part": "wolf", "color": "#808080" } ] },
                { "path": "Hero/ogre.asset", "bulk": 1.6, "layers": [ { "part": "body", "color": "#5d7a3a" } ] },
                { "path": "Hero/rider.asset", "set": true, "ride": true, "layers": [ { "part": "body", "color": "#a03050" } ] },
                { "path": "Hero/horse.asset", "set": true, "ride": true, "layers": [ { "part": "horse_middle", "color": "#8b5a2b" } ] }
              ]
            }
            """);
    }

    public void Dispose() => _content.Dispose();

    private static string Pixels(Archive archive, string sprite)
    {
        SpriteData data = SpriteData.Read(ContentFixture.Payload(archive, sprite));
        TextureData atlas = TextureData.Read(ContentFixture.Payload(archive, data.Texture));
        var text = new System.Text.StringBuilder();
        text.Append(data.TrimX).Append(',').Append(data.TrimY).Append(';');
        for (int y = 0; y < (int)data.Rect.Height; y++)
        {
            int start = ((((int)data.Rect.Y + y) * atlas.Width) + (int)data.Rect.X) * 4;
            text.Append(Convert.ToHexString(atlas.Pixels, start, (int)data.Rect.Width * 4));
        }

        return text.ToString();
    }

    [Fact]
    public void A_family_builds_part_sets_parts_and_a_sprite_for_every_frame_of_five_directions()
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        var set = archive.LoadAsset<Asset>("assets/game/hero/armor.asset") as Vamtquist.RoleAsset;
        Assert.NotNull(set);
        Assert.Equal(2, set.assets.Length);
        var body = set.assets[0]!;
        Assert.Equal(8, body.DirCount);
        Assert.Equal(4, body.GetFrameCount(Vamtquist.GameDefine.NpcAction.FightRun));
        Assert.Equal(20, body.FightRun.Length);
        Assert.Empty(body.Die);

        var wolf = archive.LoadAsset<Asset>("assets/game/hero/wolf.asset") as Vamtquist.NpcAsset;
        Assert.Equal(10, wolf!.FightStand.Length);
        Assert.Equal(0, wolf.GetFrameCount(Vamtquist.GameDefine.NpcAction.FightRun));
    }

    [Fact]
    public void Frames_differ_by_direction_and_by_frame()
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        string Frame(int dir, int frame) => Pixels(archive, $"assets/game/hero/armor_0/fightrun_{dir}_{frame}.png");
        Assert.NotEqual(Frame(0, 0), Frame(2, 0));
        Assert.NotEqual(Frame(0, 0), Frame(4, 0));
        Assert.NotEqual(Frame(2, 0), Frame(2, 1));
    }

    // Trimmed to what is drawn, a wolf keeps a beast's breadth whichever way it faces (front, side, back): no
    // post of fur 15 pixels wide, and never as wide as its frame.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_wolf_is_broad_and_low_in_every_direction(int dir)
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        SpriteData frame = SpriteData.Read(ContentFixture.Payload(archive, $"assets/game/hero/wolf/fightstand_{dir}_0.png"));

        Assert.InRange(frame.Rect.Width, 26, 62);
        Assert.InRange(frame.Rect.Height, 28, 48);
    }

    // A wolf has no three-quarter views: its stored diagonal toward the viewer (1) is its front (0), the one away
    // from the viewer (3) its back (4), standing and fallen alike, and neither is its profile (2). (Fallen head-on
    // and in profile it lies the same way, so only the back's fall tells them apart.)
    [Theory]
    [InlineData("fightstand", 1, 0, 0)]
    [InlineData("fightstand", 3, 4, 1)]
    [InlineData("die", 3, 4, 2)]
    public void A_wolf_shows_its_front_or_back_on_the_diagonals(string action, int diagonal, int straight, int frame)
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        string Frame(int dir) => Pixels(archive, $"assets/game/hero/wolf/{action}_{dir}_{frame}.png");

        Assert.Equal(Frame(straight), Frame(diagonal));
        Assert.NotEqual(Frame(2), Frame(diagonal));
    }

    // A fallen wolf lies on its side, low along the ground, whichever way it faced: no beast stood on its tail.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_fallen_wolf_lies_low_in_every_direction(int dir)
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        SpriteData frame = SpriteData.Read(ContentFixture.Payload(archive, $"assets/game/hero/wolf/die_{dir}_2.png"));

        Assert.InRange(frame.Rect.Height, 8, 22);
        Assert.True(frame.Rect.Width > 2 * frame.Rect.Height, $"a fallen wolf {frame.Rect.Width} by {frame.Rect.Height}");
    }

    // A heavy build is a brute beside a person of the same family, not the person drawn taller.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_heavy_build_is_broader_and_no_taller_than_a_person(int dir)
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        SpriteData Frame(string part) =>
            SpriteData.Read(ContentFixture.Payload(archive, $"assets/game/hero/{part}/fightstand_{dir}_0.png"));
        SpriteData person = Frame("armor_0");
        SpriteData ogre = Frame("ogre");

        Assert.True(ogre.Rect.Width >= 1.5f * person.Rect.Width, $"{ogre.Rect.Width} beside a person's {person.Rect.Width}");
        Assert.True(ogre.Rect.Height <= person.Rect.Height, $"{ogre.Rect.Height} beside a person's {person.Rect.Height}");
    }

    // Rows count up from the frame's bottom: the rider's legs reach down past the top of the saddle on the horse's
    // back, so the rider sits on the horse instead of hovering over it.
    [Fact]
    public void A_rider_sits_on_the_saddle()
    {
        _content.Build();
        Archive archive = Archive.Open(_content.Built("Bundles/Android/people"))!;
        SpriteData Side(string part) =>
            SpriteData.Read(ContentFixture.Payload(archive, $"assets/game/hero/{part}_0/fightstand_2_0.png"));
        SpriteData rider = Side("rider");
        SpriteData horse = Side("horse");

        Assert.InRange(rider.TrimY, horse.TrimY, horse.TrimY + (int)horse.Rect.Height - 4);
    }
}

using Bramt.UI.v02;
using Microsoft.AspNetCore.Http;
using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.ui.widgets.bulletin;

public sealed class BulletinContainerTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ServerFixture _server;
    private readonly EngineWorld _world = new();
    private readonly LogCapture _log = new();
    private readonly BulletinContainer _board;

    public BulletinContainerTests(ServerFixture server)
    {
        _server = server;
        // The fixture outlives a single test, so a fault or route set by one must be cleared
        // before the next.
        server.Reset();
        var root = new SceneObject("Content");
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(400, 0);
        _board = root.AddComponent<BulletinContainer>();
    }

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Steps the world until the condition holds, for at most 5000 frames, and fails the test if it
    /// never does. The 1 ms wait between frames gives the server and the HTTP client real time to
    /// answer, which stepping alone would not.
    /// </summary>
    private async Task StepUntil(Func<bool> done)
    {
        for (int frame = 0; frame < 5000 && !done(); frame++)
        {
            _world.Step();
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        Assert.True(done());
    }

    private IEnumerable<(BulletinDivType, BulletinAlignment, string)> Parts() =>
        _board.Items.Select(i => (i.divType, i.alignment, i.content));

    private static Sprite Picture(int width, int height) =>
        Sprite.Create(new Texture(width, height), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Empty pieces between breaks give no part, and an escaped break stays in the text as a
    /// literal &lt;br&gt;. Text after a closing paragraph is dropped up to the next break, while
    /// the centre alignment carries on to the following text but not to the image. A paragraph
    /// without align is kept as plain text. An image's align counts when it follows src; placed
    /// before it, the image falls back to Left.
    /// </summary>
    [Theory]
    [InlineData("a<br><br>b", "Text Left a|Text Left b")]
    [InlineData("a<\\br>b", "Text Left a<br>b")]
    [InlineData("<p align=center>hi</p> dropped<br>next<br><img src='x.png'>", "Text Center hi|Text Center next|Image Left x.png")]
    [InlineData("<p align=left>the center of it</p>", "Text Left the center of it")]
    [InlineData("<p>x</p>", "Text Left <p>x</p>")]
    [InlineData("<img src=\"y.png\" align='RIGHT'>", "Image Right y.png")]
    [InlineData("<img align='right' src='z.png'>", "Image Left z.png")]
    public void MarkUpBecomesPartsWithTheirAlignment(string content, string expected)
    {
        _board.ShowByContent(content);

        var parts = _board.Items.Select(i => $"{(i.divType == BulletinDivType.DivText ? "Text" : "Image")} {i.alignment} {i.content}");
        Assert.Equal(expected, string.Join('|', parts));
    }

    // A megabyte in one line, in many short pieces, and in the older "@@" triples: the board stays bounded.
    [Theory]
    [InlineData("word ", 1)]
    [InlineData("w<br>", BulletinContainer.MaxParts)]
    [InlineData("DivText@@Left@@w@@", BulletinContainer.MaxParts)]
    public void AHugeAnnouncementIsCutToWhatOneBoardShows(string piece, int parts)
    {
        // Repeats the piece up to about 2^20 characters: "w<br>" has 5, which gives 209,715
        // copies, and the 18-character triple gives 58,254.
        _board.ShowByContent(string.Concat(Enumerable.Repeat(piece, (1 << 20) / piece.Length)));

        // The unbroken line stays one part and is cut by length; the other two inputs are stopped
        // by the number of parts. The checks below bound each label and the sum over the board,
        // and want a warning about the cut.
        Assert.Equal(parts, _board.Items.Count);
        Assert.All(_board.Items, item => Assert.InRange(item.TextComponent!.Value.Length, 1, Label.MaxTextLength));
        Assert.InRange(_board.Items.Sum(item => item.content.Length), 1, BulletinContainer.MaxContentLength);
        Assert.NotEmpty(_log.OfKind(LogKind.Warning));
    }

    [Fact]
    public void InsertedPartsGoAtTheIndexInOrder()
    {
        _board.ShowByContent("a<br>d");
        // The inserted mark-up itself splits into two parts, which must keep their order and push
        // "d" from index 1 to 3.
        _board.InsertDiv(1, "b<br>c", BulletinAlignment.Left, BulletinDivType.DivText);

        Assert.Equal(["a", "b", "c", "d"], _board.Items.Select(i => i.content));
    }

    [Fact]
    public void PartsStackFromTheTopAndTheBoardTakesTheirHeight()
    {
        _board.AddImageDiv(BulletinAlignment.Center, Picture(100, 50));
        _board.AddImageDiv(BulletinAlignment.Left, Picture(800, 200));
        _board.AddDiv("some text", BulletinAlignment.Left);

        var rects = _board.Items.Select(i => i.rectTransform!).ToList();
        // The first picture fits and is centred at (400 - 100) / 2 = 150. The second is 800 wide,
        // so it is halved to 400 by 100 and starts below the first at -50. The text then starts at
        // -(50 + 100) = -150, and the board's height is 150 plus that of the text.
        Assert.Equal((new Vector2(150, 0), new Vector2(100, 50)), (rects[0].AnchoredPosition, rects[0].Rect.Size));
        Assert.Equal((new Vector2(0, -50), new Vector2(400, 100)), (rects[1].AnchoredPosition, rects[1].Rect.Size));
        Assert.Equal(new Vector2(0, -150), rects[2].AnchoredPosition);
        Assert.Equal(150 + rects[2].Rect.Height, ((UIRect)_board.Transform).Rect.Height, 3);
    }

    [Fact]
    public void EachRuleAddsThreeFontSizesToItsTextPart()
    {
        _board.AddDiv("one<hr/>two<hr/>three", BulletinAlignment.Left);

        var text = _board.Items[0].TextComponent!;
        // Two rules add 144 together, so each adds 72, or three times a font size of 24.
        Assert.Equal(text.PreferredHeight + 144, text.Rect.Rect.Height, 3);
    }

    [Fact]
    public void LegacyTriplesAddTheirPartsAndSkipBrokenOnes()
    {
        // Splitting at "@@" gives six fields, the last one empty. The second triple therefore
        // fails at index 5, its content, and the first is kept.
        _board.ShowByContent_Old("DivText@@Left@@first@@DivText@@Center@@");

        Assert.Equal([(BulletinDivType.DivText, BulletinAlignment.Left, "first")], Parts());
        Assert.Contains("Parse Div-Content Error index:5 str:", _log.OfKind(LogKind.Warning));

        // ShowByContent takes the triple form too. It replaces the earlier part, and since
        // "Middle" is no alignment, the board ends up empty.
        _board.ShowByContent("DivImage@@Middle@@x.png");
        Assert.Empty(_board.Items);
        Assert.Contains("Parse Div-Style Error index:1 str:Middle", _log.OfKind(LogKind.Warning));
    }

    [Fact]
    public void RemovingAPartOfNeitherKindLeavesTheBoardAlone()
    {
        _board.AddDiv("a", BulletinAlignment.Left);
        // The cast makes a value that is neither text nor image, which RemoveDiv must leave in the
        // list.
        _board.Items[0].divType = (BulletinDivType)5;

        _board.RemoveDiv(0);
        Assert.Single(_board.Items);
    }

    [Theory]
    [InlineData("1", 2)]
    [InlineData("empty", 0)]
    [InlineData("unknown", 0)]
    public async Task AFetchReportsHowManyAnnouncementsCame(string id, int count)
    {
        // Null means that the callback has not run yet, which keeps a reported count of 0 apart
        // from no answer at all.
        int? received = null;
        _board.ShowByUrl(_server.Url(AnnouncementService.ListPath + "?id=" + id), n => received = n);
        await StepUntil(() => received is not null);

        Assert.Equal(count, received);
        Assert.Equal(count, _board.BulletinContentList.Count);
        if (count == 0)
        {
            Assert.Contains(_log.OfKind(LogKind.Warning), w => w.StartsWith("Json is error! json:", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task AnAnswerWithoutACodeCountsAsSuccess()
    {
        // The answer has no code field, and its second entry has no notice. That entry still
        // counts and becomes an empty string, so the list keeps one item per announcement.
        _server.Server.Routes.Map("GET", "/test/nocode", c => c.Response.WriteAsync("{\"msg\":{\"data\":[{\"notice\":\"a\"},{}]}}"));
        int? received = null;
        _board.ShowByUrl(_server.Url("/test/nocode"), n => received = n);
        await StepUntil(() => received is not null);

        Assert.Equal(2, received);
        Assert.Equal(["a", ""], _board.BulletinContentList);
        // After this fetch, AddBulletin leaves the title list empty.
        _board.AddBulletin("title", "text");
        Assert.Empty(_board.BulletinTitleList);
    }

    [Fact]
    public async Task AnHttpErrorGivesZero()
    {
        // The callback must run on a failed request as well, with 0; otherwise StepUntil would
        // give up and fail.
        _server.Server.Faults.Set(AnnouncementService.ListPath, new Fault { StatusCode = 500 });
        int? received = null;
        _board.ShowByUrl(_server.Url(AnnouncementService.ListPath + "?id=1"), n => received = n);
        await StepUntil(() => received is not null);

        Assert.Equal(0, received);
    }

    [Fact]
    public async Task AnImagePartShowsTheDownloadedPictureAtTheBoardsWidth()
    {
        _board.AddDiv($"<img src='{_server.Url(AnnouncementService.BannerPath)}'>", BulletinAlignment.Left);
        var image = _board.Items[0].ImageComponent!;
        // Until the picture arrives the part takes no height, so the layout shows no gap.
        Assert.Equal(0, _board.Items[0].rectTransform!.Rect.Height);

        await StepUntil(() => !_board.IsDownloading);
        Assert.Equal(new Vector2(480, 120), image.Sprite!.Rect.Size);
        // The 480 by 120 picture is scaled to the board's width: 120 * 400 / 480 = 100.
        Assert.Equal(new Vector2(400, 100), _board.Items[0].rectTransform!.Rect.Size);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public async Task AnImageGivenBackLosesItsPictureAndItsPendingDownload()
    {
        string banner = _server.Url(AnnouncementService.BannerPath);
        _board.ShowByContent($"<img src='{banner}'><br><img src='{_server.Url(AnnouncementService.BadgePath)}'>");
        await StepUntil(() => _board.Items[0].ImageComponent!.Sprite is not null);
        // With the first picture shown, the second is either still queued or already downloading,
        // depending on timing, so the two are added up.
        Assert.Equal(1, _board.QueuedDownloads + (_board.IsDownloading ? 1 : 0));

        _board.ShowByContent("just text");
        // Replacing the content empties the queue at once. A download already under way may still
        // be running, hence the wait that follows.
        Assert.Equal(0, _board.QueuedDownloads);
        await StepUntil(() => !_board.IsDownloading);

        // The reused image stays blank and takes no room while its own picture is missing.
        _board.ShowByContent_Old("DivImage@@Left@@" + _server.Url(AnnouncementService.MissingPath));
        var reused = _board.Items[0].ImageComponent!;
        Assert.Null(reused.Sprite);
        // Waits for the failed download too, so that the checks hold both before and after it.
        await StepUntil(() => !_board.IsDownloading);
        Assert.Null(reused.Sprite);
        Assert.Equal(0, _board.Items[0].rectTransform!.Rect.Height);
    }
}

using System.Collections;
using Bramt.UI.v02;

namespace Vamtquist.Client.Startup;

/// <summary>
/// Feeds the gallery's announcement board. The board fetches whenever it comes into view, until the notices have
/// come: a fetch cannot start on a hidden page, and hiding the page cuts one off. A failed fetch, or one left
/// unanswered too long, says so under the board and in the log, and a click on a tab tries again.
/// </summary>
internal sealed class GalleryBoardFeed : Component
{
    // Seconds without an answer before the board reports it; an answer that still comes later is taken.
    private const float AnswerWait = 15;

    private int _tries;
    private int _pending;

    public BulletinContainer? Board { get; set; }

    public Label? Status { get; set; }

    public string Url { get; set; } = "";

    public bool Loaded { get; private set; }

    /// <summary>Shows notice number index once they have come; before that a click tries the fetch again.</summary>
    public void Tab(int index)
    {
        if (Loaded)
        {
            Board?.ShowByIndex(index);
        }
        else
        {
            Fetch();
        }
    }

    protected override void OnEnabled() => Fetch();

    // The board's fetch stops with its page.
    protected override void OnDisabled() => _pending = 0;

    private void Fetch()
    {
        if (Loaded || _pending != 0 || Board is not { IsDestroyed: false } board || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        int attempt = _pending = ++_tries;
        Say("Fetching · 获取中…");
        board.ShowByUrl(Url, count => Answered(attempt, count));
        StartRoutine(ReportSilence(attempt));
    }

    private void Answered(int attempt, int count)
    {
        if (count > 0)
        {
            Loaded = true;
            _pending = 0;
            Say($"{count} notices · 条公告");
            Board?.ShowByIndex(0);
        }
        else if (attempt == _pending)
        {
            _pending = 0;
            EngineLog.Warning("Gallery: the announcements could not be fetched from " + Url);
            Say("Fetch failed · 获取失败 (a tab tries again · 点击标签重试)");
        }
    }

    private IEnumerator ReportSilence(int attempt)
    {
        yield return new WaitSeconds(AnswerWait);
        if (attempt == _pending)
        {
            _pending = 0;
            EngineLog.Warning($"Gallery: no answer from {Url} in {AnswerWait} s");
            Say("No answer · 无应答 (a tab tries again · 点击标签重试)");
        }
    }

    private void Say(string text)
    {
        if (Status is { IsDestroyed: false } status)
        {
            status.Value = text;
        }
    }
}

/*
 * Shows queued words one at a time as a timed banner. EnqueueNotif and the per-frame update both
 * go through TryPlay, which starts a banner only when none is playing and the node is active in
 * the hierarchy. Finished, or OnDisable if the banner is cut short, clears _currentlyPlaying so
 * that the next word can start. The screen, once set, is told at each start and end.
 */
namespace LexmoorPrototype;

/// <summary>
/// The banner itself: it pops in with the word, holds, and pops out; words found meanwhile wait their turn.
/// </summary>
public sealed class LostWordNotificationWidget : Component
{
    public const float PopSeconds = 0.33f;
    public const float HoldSeconds = 1.3f;

    private readonly Node _root;
    private readonly Label _wordDisplay;
    private readonly Queue<string> _queuedNotifs = new();
    /// <summary>
    /// Set from the start of a banner until it ends or is cut short; being non-null is what keeps a
    /// second banner from overlapping it.
    /// </summary>
    private TweenSequence? _currentlyPlaying;
    private LostWordRecoveredNotifScreen? _lostWordRecoveredNotifScreen;

    public LostWordNotificationWidget() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Column(
                        Kit.Text("Lost word found!", TextStyle.Outlined(40, Tone.Gold)),
                        Kit.Pill("", Art.Quill, 96).As(out _wordDisplay)
                    )
                    .Spaced(8)
                    .Hidden()
                    .As(out _root)
            )
        );

    public bool Showing => _root.ActiveSelf;
    public string ShownWord => _wordDisplay.Text;
    public int Queued => _queuedNotifs.Count;

    public void SetLostWordRecoveredNotifScreen(LostWordRecoveredNotifScreen screen) =>
        _lostWordRecoveredNotifScreen = screen;

    public void EnqueueNotif(string word)
    {
        _queuedNotifs.Enqueue(word);
        TryPlay();
    }

    protected override void OnEnable() => _root.SetActive(false);

    protected override void OnUpdate() => TryPlay();

    // A banner cut short, as when the board is taken down, still tells the tutorial it has gone.
    protected override void OnDisable()
    {
        if (_currentlyPlaying is not { } playing)
            return;
        // The word cut short has already left the queue and is not shown again, while those still
        // queued wait for the next active update.
        _currentlyPlaying = null;
        playing.Kill();
        _root.SetActive(false);
        _lostWordRecoveredNotifScreen?.ReportVisibility(false);
    }

    private void TryPlay()
    {
        // The dequeue is tested last, so a word leaves the queue only when it is about to be
        // shown.
        if (_currentlyPlaying is not null || !Node.ActiveInHierarchy || !_queuedNotifs.TryDequeue(out var word))
            return;
        _lostWordRecoveredNotifScreen?.ReportVisibility(true);
        _wordDisplay.Text = word;
        // Scaled to nothing before it is activated, so the banner does not flash at full size
        // before the tween begins.
        _root.LocalScale = Vector2.Zero;
        _root.SetActive(true);
        // One banner lasts 0.33 + 1.3 + 0.33 = 1.96 seconds, so three words queued together need
        // about 5.9 seconds.
        _currentlyPlaying = Tween
            .Sequence()
            .Append(_root.TweenScale(1, PopSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(_root.TweenScale(0, PopSeconds).SetEase(Ease.InBack))
            .AppendCallback(Finished)
            .SetOwner(Node);
    }

    private void Finished()
    {
        _root.SetActive(false);
        _currentlyPlaying = null;
        _lostWordRecoveredNotifScreen?.ReportVisibility(false);
    }
}

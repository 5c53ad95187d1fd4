namespace LexmoorPrototype;

/// <summary>What the in-play lost-word banner asks of its view model.</summary>
public interface ILostWordRecoveredNotifScreenViewModel
{
    /// <summary>A lost word was spelled, as the player spelled it, and whether it is the first time this level.</summary>
    event Action<string, bool>? OnLostWordFound;

    LocationId CurrentGameLocationId { get; }

    void OnNotifVisibilityChanged(bool showing);
}

/// <summary>
/// Follows the level being played and raises <see cref="OnLostWordFound"/> for each word made that is a lost word, or
/// the plural of one; the tutorial is told while a banner shows.
/// </summary>
public sealed class LostWordRecoveredNotifViewModel(
    ILostWordsManager lostWordsManager,
    TutorialManager? tutorialManager,
    LxMetagameController playerProgressController
) : ILostWordRecoveredNotifScreenViewModel
{
    private GameSim? _gameSim;
    private Action? _unsubscribe;

    public event Action<string, bool>? OnLostWordFound;

    public LocationId CurrentGameLocationId => playerProgressController.CurrentGameLocationId;

    public void SetGameSim(GameSim? gameSim)
    {
        if (gameSim == _gameSim)
            return;
        _unsubscribe?.Invoke();
        _unsubscribe = null;
        _gameSim = gameSim;
        if (gameSim is not null)
            _unsubscribe = gameSim.OnWordMadeEvent.Register(made => OnWordFound(made.Word, made.IsNew));
    }

    public void OnWordFound(WordSubmission submission, bool firstFind)
    {
        if (lostWordsManager.IsLostWord(submission.Word, checkForSingular: true))
            OnLostWordFound?.Invoke(submission.Word, firstFind);
    }

    public void OnNotifVisibilityChanged(bool showing)
    {
        if (tutorialManager is null)
            return;
        tutorialManager.LostWordRecoveredNotifShowing = showing;
        tutorialManager.CheckNextTutorialStep();
    }
}

/// <summary>The in-play announcement of a lost word: a banner for each first find, one after another.</summary>
public sealed class LostWordRecoveredNotifScreen : FixtureView<LostWordRecoveredNotifViewModel>
{
    private readonly LostWordNotificationWidget _notifWidget;
    private LostWordRecoveredNotifViewModel? _subscribedTo;

    public LostWordRecoveredNotifScreen() => Kit.Layout(this, Kit.Overlay(Kit.View(out _notifWidget)));

    public LostWordNotificationWidget Widget => _notifWidget;

    protected override void OnBind()
    {
        Unsubscribe();
        Subscribe();
        _notifWidget.SetLostWordRecoveredNotifScreen(this);
        ViewModel?.OnNotifVisibilityChanged(false);
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        if (_subscribedTo is not null || ViewModel is null)
            return;
        _subscribedTo = ViewModel;
        _subscribedTo.OnLostWordFound += OnLostWordFound;
    }

    private void Unsubscribe()
    {
        if (_subscribedTo is null)
            return;
        _subscribedTo.OnLostWordFound -= OnLostWordFound;
        _subscribedTo = null;
    }

    // Spelling the same lost word again in a level announces nothing.
    private void OnLostWordFound(string word, bool firstFind)
    {
        if (firstFind)
            _notifWidget.EnqueueNotif(word);
    }

    public void ReportVisibility(bool showing) => ViewModel?.OnNotifVisibilityChanged(showing);
}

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
        _currentlyPlaying = null;
        playing.Kill();
        _root.SetActive(false);
        _lostWordRecoveredNotifScreen?.ReportVisibility(false);
    }

    private void TryPlay()
    {
        if (_currentlyPlaying is not null || !Node.ActiveInHierarchy || !_queuedNotifs.TryDequeue(out var word))
            return;
        _lostWordRecoveredNotifScreen?.ReportVisibility(true);
        _wordDisplay.Text = word.ToUpperInvariant();
        _root.LocalScale = Vector2.Zero;
        _root.SetActive(true);
        GameBoard.PlaySound(LxSoundId.LostWordFound);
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

/*
 * Shows a task in one of two ways. Initialize draws it as it stands, with a bar, a Claim button or
 * a check mark by state, while InitializeAndAnimate replays the progress just earned and offers no
 * Claim button. Both go through SharedInitialize for the parts that do not depend on the state,
 * then switch the three overlaid status nodes themselves. OnClaim and PuzzlePieceDeactivate change
 * only what is visible and leave the stored TaskViewData as it was.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One of the day's tasks: its difficulty, text, progress, chest and the poster pieces it pays.</summary>
public sealed class LxDailyChallengeTaskView : LxDailyChallengeTaskViewBase
{
    /// <summary>
    /// Seconds for each unit of progress, with MaxDuration as the cap: 5 units take 0.65 s, while 8
    /// would take 1.04 s and so are cut to 1 s.
    /// </summary>
    private const float StepDuration = 0.13f;
    private const float MaxDuration = 1;

    // The bar fills at one steady pace, so each step it gains takes the same time.
    private const Ease AnimationEasing = Ease.Linear;
    private const float Padding = 20;
    private const float ChestSize = 150;
    private const float StatusWidth = 260;

    // The text takes what the chest and the bar leave, however long it is, so that every card's bar stands in the
    // same place, inside the card.
    private const float TextWidth = CardWidth - 2 * Padding - ChestSize - StatusWidth - 2 * Theme.Gap;

    /// <summary>
    /// The order is the rule here: a badge is picked by comparing its index with the difficulty
    /// cast to int, so a new entry must keep the same order as the enum.
    /// </summary>
    private static readonly (string Name, string Colour)[] Difficulties =
    [
        ("Easy", "#3fae3a"),
        ("Medium", "#2f86e0"),
        ("Hard", "#7a5fd0"),
        ("Very Hard", "#e03c52"),
        ("Extreme", "#c7780a"),
    ];

    private readonly List<Node> _difficultyBadgeOrdered = [];
    private readonly Label _descriptionText;
    private readonly Node _inProgressParent;
    private readonly Slider _progressSlider;
    private readonly Label _progressText;
    private readonly Node _claimParent;
    private readonly Node _completedParent;
    private readonly Image _chestImage;
    /// <summary>
    /// Small, medium and large, for tiers 1 to 3.
    /// </summary>
    private readonly Sprite[] _chestSprites = [Art.ChestSmallClosed, Art.ChestMediumClosed, Art.ChestLargeClosed];
    private readonly Node _puzzleObject;
    private readonly Label _piecesLabel;
    private readonly DooberController[] _puzzlePieceDooberControllers;
    public readonly TimedController AnimateCompleteCheckmark;
    public readonly TimedController ProgressionAnim;

    public LxDailyChallengeTaskView()
    {
        var badges = Kit.Overlay().Sized(210, 50);
        foreach (var (name, colour) in Difficulties)
        {
            var badge = Kit.Box(210, 50)
                .With(new Image { Color = Color.FromHex(colour), CornerRadius = 25 })
                .Containing(Kit.Text(name, TextStyle.Outlined(30)).Stretched());
            badges.AddChild(badge);
            _difficultyBadgeOrdered.Add(badge);
        }
        var meter = Kit.Meter(out _progressSlider, Tone.Gold, 48).Sized(width: 250);
        // The meter makes its own label, so it is looked up in the subtree, inactive nodes
        // included; First throws if the meter has none.
        _progressText = meter.Subtree(includeInactive: true).Select(node => node.Get<Label>()).OfType<Label>().First();
        var check = Kit.Icon(Art.Check, 110);
        var piece = Kit.Box(
            86,
            86,
            Kit.Icon(Art.PuzzlePiece, 86),
            Kit.Text(out _piecesLabel, TextStyle.Outlined(36)).Docked(Anchor.BottomRight, -8, 6)
        );
        var card = Kit.Box(
            CardWidth,
            CardHeight,
            Kit.Overlay().On(Skin.Card),
            Kit.Row(
                    Kit.Box(
                        ChestSize,
                        ChestSize,
                        Kit.Icon(null, 140).AsIcon(out _chestImage),
                        piece.Docked(Anchor.BottomLeft)
                    ),
                    Kit.Column(
                            Kit.Row(
                                badges,
                                Kit.RoundButton(Art.Info, Tone.Blue, out var tooltip, Theme.MinControlSize)
                                    .Named("Info")
                            ),
                            Kit.Text(out _descriptionText, TextStyle.Body with { Size = 34 })
                        )
                        .Spaced(6)
                        .Sized(width: TextWidth),
                    Kit.Overlay(
                            Kit.Column(meter).As(out _inProgressParent),
                            Kit.Button("Claim", Tone.Green, out var claim, ButtonSize.Small)
                                .Named("Claim")
                                .As(out _claimParent),
                            check.As(out _completedParent)
                        )
                        .Sized(StatusWidth, ChestSize)
                )
                .Padded(Padding)
        );
        // The base needs the finished card before it can make the animations that move the whole
        // view.
        Build(tooltip, claim, card);
        _puzzleObject = piece;
        // Two flights leave from the same piece icon, each carrying at most one piece, so a caller
        // can send pieces to two targets.
        _puzzlePieceDooberControllers =
        [
            Motion.RewardFlight(piece, Art.PuzzlePiece, 1, 80),
            Motion.RewardFlight(piece, Art.PuzzlePiece, 1, 80),
        ];
        AnimateCompleteCheckmark = Motion.PopIn(check);
        ProgressionAnim = Motion.Pulse(meter, 1.06f);
    }

    public IReadOnlyList<DooberController> PieceDoobers => _puzzlePieceDooberControllers;

    /// <summary>
    /// The three states exclude each other, so at most one status node shows. The bar is set only
    /// for an active task, since it is hidden otherwise.
    /// </summary>
    public override void Initialize(LxDailyTaskViewData taskViewData)
    {
        SharedInitialize(taskViewData);
        _inProgressParent.SetActive(taskViewData.State == LxDailyTaskState.Active);
        _claimParent.SetActive(taskViewData.State == LxDailyTaskState.Completed);
        _completedParent.SetActive(taskViewData.State == LxDailyTaskState.Claimed);
        if (taskViewData.State == LxDailyTaskState.Active)
            SetProgress(taskViewData.CurrentProgress, taskViewData.RequiredProgress);
    }

    public void SharedInitialize(LxDailyTaskViewData taskViewData)
    {
        // Calls the base version, which only stores the data; calling this class's own Initialize
        // here would recurse without end.
        base.Initialize(taskViewData);
        // A difficulty outside the list matches no index and leaves all the badges hidden.
        foreach (var (index, badge) in _difficultyBadgeOrdered.Index())
            badge.SetActive(index == (int)taskViewData.Difficulty);
        _descriptionText.Text = taskViewData.Description;
        // Tiers 1, 2 and 3 map to indexes 0, 1 and 2; any other tier gets the medium chest rather
        // than an index out of range.
        _chestImage.Sprite = _chestSprites[
            taskViewData.ChallengeTier is >= 1 and < 4 ? taskViewData.ChallengeTier - 1 : 1
        ];
        _piecesLabel.Text = taskViewData.PiecesOnComplete.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateLabel(int currentValue, int progressRequired) =>
        _progressText.Text = $"{currentValue}/{progressRequired}";

    /// <summary>Fills the bar by what was just earned, after <paramref name="delay"/>, and ticks a task it completed.</summary>
    public async Task InitializeAndAnimate(LxDailyTaskViewData data, float delay, CancellationToken cancellationToken)
    {
        SharedInitialize(data);
        // A task that has just been completed still shows its bar, so that the last gain can be
        // seen to fill it.
        _inProgressParent.SetActive(data.State == LxDailyTaskState.Active || data.ProgressEarned > 0);
        _claimParent.SetActive(false);
        // Completed without new progress: there is nothing to animate, so the check mark shows at
        // once.
        _completedParent.SetActive(data.State == LxDailyTaskState.Completed && data.ProgressEarned < 1);
        if (data.ProgressEarned < 1)
        {
            SetProgress(data.CurrentProgress, data.RequiredProgress);
            return;
        }
        // With 7 done and 3 of them just earned, the bar starts at 4 and fills for 0.39 s. Earning
        // more than the current total starts it at 0, not below.
        var start = Math.Max(0, data.CurrentProgress - data.ProgressEarned);
        SetProgress(start, data.RequiredProgress);
        var seconds = Math.Min(StepDuration * (data.CurrentProgress - start), MaxDuration);
        await new VtWaitForSeconds(delay, cancellationToken);
        // The view may have been cancelled or destroyed during the delay, and the tween must not
        // start on a dead node.
        if (cancellationToken.IsCancellationRequested || Node.IsDestroyed)
            return;
        var fill = Tween
            .Progress(
                seconds,
                t =>
                {
                    var value = start + (data.CurrentProgress - start) * t;
                    _progressSlider.SetWithoutNotify(value);
                    // The cast drops the fraction, so the label counts whole units: halfway from 4
                    // to 7 the bar stands at 5.5 and the text says 5.
                    UpdateLabel((int)value, data.RequiredProgress);
                }
            )
            .SetEase(AnimationEasing)
            .SetOwner(Node);
        // Cancelling kills the tween as well as the pulse. The registration lasts only as long as
        // the wait, so a later cancel does not touch a finished fill.
        using (cancellationToken.Register(() => fill.Kill()))
            await Task.WhenAll(ProgressionAnim.TryPlayAsync(0, cancellationToken), Finish(fill));
        // Only a completed task that was not cut short gets the sound and the check mark; the bar
        // stays active beneath it.
        if (cancellationToken.IsCancellationRequested || data.State != LxDailyTaskState.Completed)
            return;
        _completedParent.SetActive(true);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.DcChallengeComplete);
        await AnimateCompleteCheckmark.TryPlayAsync(0, cancellationToken);
    }

    /// <summary>
    /// Wraps the awaitable tween in a Task, which WhenAll needs.
    /// </summary>
    private static async Task Finish(Tween fill) => await fill;

    /// <summary>
    /// Swaps the button for the check mark at once, without waiting for new data.
    /// </summary>
    public void OnClaim()
    {
        _claimParent.SetActive(false);
        _completedParent.SetActive(true);
    }

    public void PuzzlePieceDeactivate() => _puzzleObject.SetActive(false);

    /// <summary>
    /// The slider's maximum is at least 1, so a requirement of 0 does not give it an empty range;
    /// the label still shows the number as given.
    /// </summary>
    private void SetProgress(int current, int required)
    {
        _progressSlider.Max = Math.Max(required, 1);
        _progressSlider.SetWithoutNotify(current);
        UpdateLabel(current, required);
    }
}

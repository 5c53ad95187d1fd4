namespace LexmoorSolitaire;

/// <summary>The score, and a bar on which the three stars mark their thresholds. The score shown never goes down.</summary>
public sealed class LxPuzzleProgressPanel : VtFixture
{
    private const float BarWidth = 560;
    private const float CountUpSeconds = 0.5f;

    public readonly IReadOnlyList<ProgressBarStar> Stars = [new(), new(), new()];
    public readonly LxDooberTarget FirstStarTarget;

    private readonly Slider _progressBar;
    private readonly Label _scoreLabel;
    private Tween? _updateScoreTweener;
    private int _maxScore;
    private int _labelScore = -1;

    public LxPuzzleProgressPanel()
    {
        var bar = Kit.Meter(out _progressBar, Tone.Gold, 50)
            .Sized(BarWidth)
            .Containing(Stars.Select(star => star.Node));
        Kit.Layout(
            this,
            Kit.Box(
                724,
                100,
                Kit.Text(out _scoreLabel, TextStyle.Accent with { Size = 48 }).Sized(112, 70).Docked(Anchor.Left),
                bar.Docked(Anchor.Left, 120)
            )
        );
        FirstStarTarget = Stars[0].Node.Add(new LxDooberTarget());
    }

    /// <summary>The highest score shown so far.</summary>
    public int ShownScore { get; private set; }

    public int NumStarsDisplayed { get; private set; }

    public void Initialize(bool starsEnabled, IReadOnlyList<int> pointsForEachStar)
    {
        _updateScoreTweener?.Kill();
        (ShownScore, NumStarsDisplayed) = (0, 0);
        _maxScore = pointsForEachStar.Count > 0 ? pointsForEachStar[^1] : 0;
        InitStarPlacements(pointsForEachStar);
        foreach (var star in Stars)
            star.SetActiveObj(starsEnabled);
        UpdateScore(0, starsForScore: null, animate: false);
    }

    public void UpdateScore(
        int newScore,
        Func<int, int>? starsForScore,
        bool animate,
        Action<int>? onProgressChanged = null
    )
    {
        void Show(int score)
        {
            ShownScore = Math.Max(ShownScore, score);
            SetStars(starsForScore?.Invoke(ShownScore) ?? 0);
            // The count-up calls this in every frame, mostly with the score already shown.
            if (ShownScore != _labelScore)
                _scoreLabel.Text = $"{_labelScore = ShownScore}";
            _progressBar.SetWithoutNotify(ShareOf(ShownScore));
            onProgressChanged?.Invoke(ShownScore);
        }

        _updateScoreTweener?.Kill(complete: true);
        if (animate)
            _updateScoreTweener = Tween
                .Value(ShownScore, newScore, CountUpSeconds, value => Show((int)MathF.Round(value)))
                .SetOwner(Node);
        else
            Show(newScore);
    }

    public void SetStars(int numStars)
    {
        // The tutorial presents the first star itself.
        if (Board.Tutorials.ShowStarAttaboyOnNextStarEarned)
            numStars = 0;
        if (NumStarsDisplayed < numStars)
        {
            NumStarsDisplayed = numStars;
            Stars[numStars - 1].AnimateFilled();
        }
        for (var i = 0; i < Stars.Count; i++)
            Stars[i].SetFilled(i < numStars);
    }

    // The third star ends the bar, and the first two stand at their share of its threshold, whatever a level's
    // thresholds beyond the third ask of the fill.
    private void InitStarPlacements(IReadOnlyList<int> thresholds)
    {
        var third = thresholds.Count > 2 ? thresholds[2] : _maxScore;
        foreach (var (index, star) in Stars.Index())
        {
            var share =
                index == 2 ? 1
                : third == 0 ? 0
                : MathUtil.Clamp01((float)thresholds.ElementAtOrDefault(index) / third);
            star.Node.At(Anchor.Left, BarWidth * share, 2);
        }
    }

    private float ShareOf(int score) => _maxScore == 0 ? 0 : MathUtil.Clamp01((float)score / _maxScore);
}

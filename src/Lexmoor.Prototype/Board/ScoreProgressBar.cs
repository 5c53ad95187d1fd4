namespace LexmoorPrototype;

/// <summary>
/// The level's score over a bar on which three stars mark their thresholds, the third at the bar's end. The score
/// shown never falls within a level, and each star that comes into view is announced once.
/// </summary>
public sealed class ScoreProgressBar : Component
{
    public const float BarWidth = 560;
    private const float CountUpSeconds = 0.5f;

    private readonly FillBar _progressBar;
    private readonly Label _scoreLabel;
    private readonly ProgressBarStar[] _stars = [new(), new(), new()];
    private IReadOnlyList<uint> _pointsForEachStar = [];
    private int _maxScore;
    private int _minScoreEarned;
    private Tween? _updateScoreTweener;
    private Action<int>? _onNewStarDisplayed;

    public ScoreProgressBar()
    {
        var bar = Kit.View(new FillBar(BarWidth), out _progressBar);
        _progressBar.Track.Containing(_stars.Select(star => star.Node));
        Kit.Layout(
            this,
            Kit.Row(Kit.Text(out _scoreLabel, TextStyle.Accent with { Size = 48 }).Sized(130, 70), bar).Spaced(24)
        );
    }

    public IReadOnlyList<ProgressBarStar> Stars => _stars;

    /// <summary>The score the bar last settled on.</summary>
    public int CurrentScore { get; private set; }

    /// <summary>The score on show, which only grows.</summary>
    public int ShownScore => _minScoreEarned;

    public int NumStarsDisplayed { get; private set; }

    public float Progress => _progressBar.Progress;

    public string ScoreText => _scoreLabel.Text;

    /// <summary>Sets the bar up for a level: no score, no stars, and the markers at their thresholds.</summary>
    public void Init(bool starsEnabled, Action<int>? onNewStarDisplayed, IReadOnlyList<uint> pointsForEachStar)
    {
        _pointsForEachStar = pointsForEachStar;
        _minScoreEarned = 0;
        UpdateScore(0, null, false, null);
        _onNewStarDisplayed = onNewStarDisplayed;
        NumStarsDisplayed = 0;
        _updateScoreTweener?.Kill();
        _progressBar.Progress = 0;
        _maxScore = (int)Threshold(2);
        PlaceStars();
        foreach (var star in _stars)
            star.Node.SetActive(starsEnabled);
    }

    private uint Threshold(int index) => index < _pointsForEachStar.Count ? _pointsForEachStar[index] : 0;

    private void PlaceStars()
    {
        var top = Threshold(2);
        for (var i = 0; i < _stars.Length; i++)
        {
            var x =
                i == 2 ? BarWidth
                : top == 0 ? 0
                : BarWidth * Threshold(i) / top;
            _stars[i].Node.At(Anchor.Left, x, 2);
        }
    }

    /// <summary>Where the marker of a star sits along the bar, from its left end.</summary>
    public float StarX(int index) => _stars[index].Node.AnchoredPosition.X;

    /// <summary>
    /// Moves the score to a new value, counting up when animated. An update still running is first finished, so
    /// that its score and its callback reach their end.
    /// </summary>
    public void UpdateScore(
        int newScore,
        Func<int, int>? calcStarsForScoreFunc,
        bool animate,
        Action<int>? onProgressChanged
    )
    {
        _updateScoreTweener?.Kill(complete: true);
        _updateScoreTweener = null;
        void Step(int value)
        {
            _minScoreEarned = Math.Max(_minScoreEarned, value);
            SetStars(calcStarsForScoreFunc?.Invoke(_minScoreEarned) ?? 0);
            _scoreLabel.Text = $"{_minScoreEarned}";
            _progressBar.Progress = _maxScore == 0 ? 0 : (float)_minScoreEarned / _maxScore;
            onProgressChanged?.Invoke(_minScoreEarned);
        }
        if (!animate)
        {
            Step(newScore);
            CurrentScore = _minScoreEarned;
            return;
        }
        var from = CurrentScore;
        _updateScoreTweener = Tween
            .Value(from, newScore, CountUpSeconds, value => Step((int)MathF.Round(value)))
            .OnComplete(() =>
            {
                _minScoreEarned = Math.Max(_minScoreEarned, newScore);
                CurrentScore = _minScoreEarned;
                onProgressChanged?.Invoke(_minScoreEarned);
            })
            .SetOwner(Node);
    }

    /// <summary>Fills the first stars; a star shown for the first time is announced.</summary>
    public void SetStars(int numStars)
    {
        if (NumStarsDisplayed < numStars)
        {
            NumStarsDisplayed = numStars;
            _onNewStarDisplayed?.Invoke(numStars);
        }
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].SetFilled(i < numStars);
    }

    public void AnimateStarFilled(int starIndex)
    {
        if (starIndex >= 0 && starIndex < _stars.Length)
            _stars[starIndex].AnimateFilled();
    }
}

namespace LexmoorSolitaire;

/// <summary>The score of one side, which never goes down, and which can preview the word on the rack.</summary>
public sealed class LxPuzzleProgressPvBPanel : VtFixture
{
    private const float CountUpSeconds = 0.5f;
    private const float PreviewFxSize = 56;

    private readonly Label _scoreLabel;
    private readonly Node _playerPreviewFx;
    private Tween? _updateScoreTweener;

    public LxPuzzleProgressPvBPanel()
    {
        Kit.Layout(
            this,
            Kit.Box(
                    176,
                    96,
                    Kit.Text(out _scoreLabel, TextStyle.LightHeading with { Size = 60, Wrap = false }).Stretched(10),
                    Kit.Icon(Art.Sparkles, PreviewFxSize).At(Anchor.Center).Hidden().As(out _playerPreviewFx)
                )
                .On(Skin.Well)
        );
        Motion.Breathe(_playerPreviewFx, peak: 1.25f, period: 0.8f).AutoPlay();
    }

    /// <summary>The highest earned score shown so far.</summary>
    public int ShownScore { get; private set; }

    public void Initialize()
    {
        _updateScoreTweener?.Kill();
        ShownScore = 0;
        UpdateScore(0, animate: false);
    }

    public void UpdateScore(int newScore, bool animate, Action<int>? onProgressChanged = null)
    {
        _updateScoreTweener?.Kill(complete: true);
        Count(animate ? ShownScore : newScore);
        if (animate)
            _updateScoreTweener = Tween
                .Value(ShownScore, newScore, CountUpSeconds, value => Count((int)MathF.Round(value)))
                .SetOwner(Node);

        void Count(int score)
        {
            ShownScore = Math.Max(ShownScore, score);
            Show(ShownScore, isPreview: false);
            onProgressChanged?.Invoke(ShownScore);
        }
    }

    /// <summary>Shows a score that is not earned yet, until the next update.</summary>
    public void PreviewScore(int newScore, bool isValidWord) => Show(newScore, isPreview: isValidWord);

    private void Show(int score, bool isPreview)
    {
        _scoreLabel.Text = $"{score}";
        _scoreLabel.Color = isPreview ? new Color(1, 0.92156863f, 0.015686275f) : Color.White;
        _playerPreviewFx.SetActive(isPreview);
        // The sparkle follows the previewed digits, just after the last of them.
        if (isPreview)
            _playerPreviewFx.AnchoredPosition = new Vector2(_scoreLabel.PreferredWidth / 2 + PreviewFxSize / 2, 0);
    }

    /// <summary>Where the preview's sparkle sits from the bar's centre, while it shows.</summary>
    public Vector2? PreviewFxOffset => _playerPreviewFx.ActiveSelf ? _playerPreviewFx.AnchoredPosition : null;
}

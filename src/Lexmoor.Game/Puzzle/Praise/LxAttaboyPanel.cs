namespace LexmoorSolitaire;

/// <summary>A cheer that pops up over the board, sends a wave through its letters and floats off.</summary>
public class LxAttaboyPanel : VtFixture, ISkippableAnimation
{
    private const float WaveHeight = 30;
    private const float WaveWidth = 0.3f;

    private readonly Label _text;
    private readonly TimedController _animateIn;
    private readonly TimedController _textAnimation;
    private readonly TimedController _animateOut;
    private readonly Func<GlyphPlace, Matrix3x2> _liftOnWave;
    private CancellationTokenSource? _stop;
    private CancellationTokenSource? _skip;
    private float _crest;
    private int _plays;

    /// <param name="isGrand">Adds rays and confetti, and lasts longer.</param>
    public LxAttaboyPanel(string text, Tone tone, float textSize = 128, bool isGrand = false, Sprite? picture = null)
    {
        var style = TextStyle.Outlined(textSize, tone) with { Color = Theme.Paper };
        var cheer = Kit.Box(
                1000,
                260,
                isGrand ? Kit.Rays(1100) : Kit.Box(0, 0),
                Kit.Overlay().Stretched(new Insets(-40, -110)).On(Skin.Glow, tone.Main),
                Kit.Icon(picture, 280).At(Anchor.Center, y: 220),
                Kit.Text(text, style).Stretched().As(out _text)
            )
            .Hidden();
        var root = Kit.Box(1000, 260, cheer);
        Kit.Layout(this, root);
        _text.OutlineWidth = textSize * 0.11f;
        _animateIn = Motion
            .PopIn(cheer, 0.3f)
            .With(isGrand ? Motion.Confetti(root) : Motion.Sparkle(root))
            .ContinueAt(0.3f);
        _textAnimation = Motion.Animate(cheer, isGrand ? 0.8f : 0.6f, ShowWave);
        _animateOut = Motion.SlideOut(cheer, Anchor.Top, distance: 90);
        _liftOnWave = LiftOnWave;
    }

    /// <summary>Ends the wave through the letters at once; the cheer then stays as it is. A skip while the cheer is
    /// still popping in is too early, and it plays in full.</summary>
    public void SkipAnimation() => _skip?.Cancel();

    /// <summary>Ends the play wherever it is, for a cheer that is taken off the screen.</summary>
    internal void Stop()
    {
        _stop?.Cancel();
        _skip?.Cancel();
    }

    public virtual async Task Play()
    {
        // A panel is played again and again. Each play starts with its letters at rest, and a play that a later one
        // has replaced stops at its next step rather than cut into the new one.
        var play = ++_plays;
        (_stop, _skip) = (new CancellationTokenSource(), null);
        var stopped = _stop.Token;
        _text.GlyphTransform = null;
        await _animateIn.TryPlayAsync(0, stopped);
        if (play != _plays || stopped.IsCancellationRequested)
            return;
        _skip = new CancellationTokenSource();
        var skipped = _skip.Token;
        await _textAnimation.TryPlayAsync(0, skipped);
        // A skipped cheer stays as it ended until the next one replaces it.
        if (play != _plays || skipped.IsCancellationRequested)
            return;
        await _animateOut.TryPlayAsync(0, stopped);
    }

    // The transform is set once and reads the crest, so a frame of the wave only moves the crest and redraws.
    private void ShowWave(float progress)
    {
        _crest = (progress - 0.5f) * (1 + 2 * WaveWidth);
        if (_text.GlyphTransform is null)
            _text.GlyphTransform = _liftOnWave;
        else
            _text.RefreshGlyphs();
    }

    private Matrix3x2 LiftOnWave(GlyphPlace glyph)
    {
        var distance = MathF.Abs(glyph.Offset.X / glyph.TextSize.X - _crest);
        var lift = Easing.Arc(Math.Max(1 - distance / WaveWidth, 0) / 2);
        return Matrix3x2.CreateScale(1 + 0.12f * lift) * Matrix3x2.CreateTranslation(0, WaveHeight * lift);
    }
}

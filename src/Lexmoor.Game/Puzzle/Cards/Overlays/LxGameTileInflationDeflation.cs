namespace LexmoorSolitaire;

/// <summary>The arrow on a card whose points rise or fall with every turn.</summary>
public sealed class LxGameTileInflationDeflation : LxAnimationBindingPanel
{
    private readonly Label _text;
    private readonly TimedController _timeline;

    private LxGameTileInflationDeflation(Sprite arrow, Tone tone, float cardPeak)
    {
        var badge = LxGameTilePanel.Mark(arrow, 76).Containing(Kit.Text(out _text, TextStyle.Outlined(32, tone)));
        Kit.Layout(this, Kit.Overlay(badge));
        _timeline = Motion.Together(
            Throb(PointsTarget, 1.9f, 0.6f),
            Throb(CardTarget, cardPeak, 0.45f),
            Motion.Pulse(badge, 1.35f, 0.45f)
        );
    }

    public static LxGameTileInflationDeflation Rising() => new(BoardArt.Inflation, Tone.Green, 1.12f);

    public static LxGameTileInflationDeflation Falling() => new(BoardArt.Deflation, Tone.Red, 0.9f);

    public void UpdateInflationText(string text) => _text.Text = text;

    /// <summary>The card swells or shrinks, and its points with it, until the token says otherwise.</summary>
    public void PlayInflationAnimation(CancellationToken ct) => _timeline.Play(0, ct);
}

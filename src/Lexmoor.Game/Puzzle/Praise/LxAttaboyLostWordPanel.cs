/*
 * Builds a captioned card with one label and a single reusable animation; PlayAnimation puts the
 * new word in the label, replays the animation and hands back its task.
 */
namespace LexmoorSolitaire;

/// <summary>Shows for a moment the lost word or the daily word that the player has just spelled.</summary>
public sealed class LxAttaboyLostWordPanel : VtPanel
{
    private const float PopSeconds = 0.33f;
    private const float HoldSeconds = 0.6f;

    public readonly Node Container;
    public readonly Label WordLabel;
    private readonly TimedController _animation;

    public LxAttaboyLostWordPanel(string caption, Sprite icon)
    {
        Container = Kit.Panel(
                Kit.Text(caption, TextStyle.Accent with { Size = 46 }),
                Kit.Text(out WordLabel, TextStyle.Outlined(96))
            )
            .Padded(new Insets(Theme.LargeGap, 84, Theme.LargeGap, Theme.LargeGap))
            .Sized(760)
            .Wearing(Kit.Hero(icon, 180), Anchor.Top, y: 20)
            .Hidden();
        var root = Kit.Box(760, 300, Container);
        Kit.Layout(this, root);
        // The pop-out is started together with the pop-in but delayed by 0.33 + 0.6 = 0.93 s, so
        // the word stands still for HoldSeconds between the two.
        _animation = Motion
            .PopIn(Container, PopSeconds)
            .With(Motion.Sparkle(root))
            .With(Motion.PopOut(Container, PopSeconds).After(PopSeconds + HoldSeconds));
    }

    public Task PlayAnimation(string word)
    {
        WordLabel.Text = word;
        return _animation.PlayAsync();
    }
}

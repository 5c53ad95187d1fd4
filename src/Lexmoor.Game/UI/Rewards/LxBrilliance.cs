namespace LexmoorSolitaire;

/// <summary>The tab with the league points that pulls out from the edge of a victory dialog.</summary>
public sealed class LxBrilliance : VtFixture
{
    public readonly Label Amount;
    public readonly LxDooberTarget DooberTarget;
    private readonly Node _tab;

    public LxBrilliance()
    {
        var tab = _tab = Kit.Row(
                Kit.Icon(Art.Brilliance, 84).With(new LxDooberTarget(), out DooberTarget),
                Kit.Text(out Amount, TextStyle.LightHeading)
            )
            .On(Skin.Panel)
            .Spaced(Theme.SmallGap)
            .Padded(Theme.Gap, 0)
            .Stretched()
            .Hidden();
        Kit.Layout(this, Kit.Box(280, 120, tab));
        BrillianceLeagueAnimation = Motion.SlideIn(tab, Anchor.Right).Then(Motion.Sparkle(DooberTarget.Node));
        TabIn = Motion.SlideIn(tab, Anchor.Right);
    }

    public TimedController BrillianceLeagueAnimation { get; }

    /// <summary>Brings the tab out from the edge, plainly, as a target that something is about to fly into.</summary>
    public TimedController TabIn { get; }

    /// <summary>Puts the tab back out of sight at the edge, as before its animation played.</summary>
    public void Retract()
    {
        _tab.SetActive(false);
        Node.SetActive(true);
    }
}

namespace LexmoorSolitaire;

public sealed partial class LxHomeMilestoneEventDialog
{
    public LxButton InfoButton = null!;
    public Label HeaderLabel = null!;
    public Label TimeRemaining = null!;
    public Label InfoLabel = null!;
    public Label CurrentScoreLabel = null!;
    public Label PlayButtonLabel = null!;
    public Slider MainProgressSlider = null!;
    public Slider TopProgressSlider = null!;
    public ScrollView ContentScrollRect = null!;
    public Node MilestonesContainer = null!;
    public LxMilestoneEventWidget TopMilestoneWidget = null!;
    public LxDooberTarget PlayDooberTarget = null!;
    public TimedController IntroAnimation = null!;

    private void BuildLayout()
    {
        var track = Kit.Column(Kit.View(new LxMilestoneEventWidget(isTop: true), out TopMilestoneWidget))
            .Spaced(Theme.SmallGap)
            .As(out MilestonesContainer);
        var rail = VerticalMeter(out MainProgressSlider).Sized(width: 36);
        var top = Kit.Meter(out TopProgressSlider, Tone.Gold, height: 28).Sized(600, 28);
        TopProgressSlider.Min = 0.7f;
        TopProgressSlider.Max = 1;
        var body = Kit.Row(rail, track.Growing()).Aligned(Anchor.Top).Padded(Theme.SmallGap);
        Layout(
            Kit.Dialog(
                    "Star Trail",
                    out CloseButton,
                    Kit.Row(
                        Kit.Pill("", Art.Clock).As(out TimeRemaining),
                        Kit.Spacer(),
                        Kit.Row(Kit.Icon(Art.Star, 64), Kit.Text(out CurrentScoreLabel, TextStyle.Amount)),
                        Kit.RoundButton(Art.Help, Tone.Blue, out InfoButton, 96)
                    ),
                    Kit.Text(out InfoLabel, TextStyle.Body),
                    top,
                    Kit.Scroll(out ContentScrollRect, body).Sized(height: 860),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out OkButton,
                        Kit.Text(out PlayButtonLabel, TextStyle.Banner with { Size = 56 })
                    )
                )
                .As(out Node dialog)
        );
        HeaderLabel = dialog.GetInChildren<Label>()!;
        PlayDooberTarget = OkButton!.Node.Add(new LxDooberTarget());
        CloseButton!.Node.Named("CloseMilestone");
        IntroAnimation = Motion
            .Sequence(Motion.DialogIn(dialog), Motion.Stagger(track.Children, node => Motion.PopIn(node)))
            .ToController();
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }

    /// <summary>A bar that fills from the bottom up, beside the track.</summary>
    private static Node VerticalMeter(out Slider meter)
    {
        var fill = Kit.Overlay().On(Skin.Fill(Tone.Gold));
        meter = new Slider { Deaf = true };
        meter.Shown += share =>
        {
            fill.AnchorMax = new Vector2(1, share);
            fill.SetActive(share > 0);
        };
        meter.SetWithoutNotify(0);
        return Kit.Overlay(Kit.Overlay(fill).Stretched(5)).On(Skin.Track).With(meter);
    }
}

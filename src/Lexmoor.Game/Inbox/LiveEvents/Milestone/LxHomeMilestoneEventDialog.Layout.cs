/*
 * Builds the milestone dialog's node tree, its two progress meters and its animations. BuildLayout
 * assigns the fields below, which are null until then, so it has to run before anything uses them.
 * The vertical rail beside the track has its own drawing code in VerticalMeter.
 */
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
        var rail = VerticalMeter(out MainProgressSlider).Sized(width: RailWidth);
        var top = Kit.Meter(out TopProgressSlider, Tone.Gold, height: 28).Sized(600, 28);
        // This meter runs from 0.7 to 1, not from 0, so a value of 0.85 is the middle of its
        // range.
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
        // The title is fetched as the first label found in the dialog, so a label placed ahead of
        // it would be taken instead. This and the button lines below need the Layout call to have
        // run, since it sets dialog, OkButton and CloseButton.
        HeaderLabel = dialog.GetInChildren<Label>()!;
        PlayDooberTarget = OkButton!.Node.Add(new LxDooberTarget());
        CloseButton!.Node.Named("CloseMilestone");
        // The intro brings the dialog in and then pops in the track's children one after another;
        // InTransition below moves the dialog alone.
        IntroAnimation = Motion
            .Sequence(Motion.DialogIn(dialog), Motion.Stagger(track.Children, node => Motion.PopIn(node)))
            .ToController();
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }

    private const float RailWidth = 44;
    private const float RailInset = 5;

    /// <summary>A bar that fills from the bottom up, beside the track, round at both ends.</summary>
    private static Node VerticalMeter(out Slider meter)
    {
        var fill = Kit.Overlay().On(Skin.StandingGoldFill);
        meter = new Slider { Deaf = true };
        // However little is filled, the fill keeps its round ends: at the start it is as tall as it is wide.
        const float least = RailWidth - 2 * RailInset;
        // The anchor gives the fill its share of the track, and the offset adds a part of the
        // least height that shrinks as the share grows. The least is 44 - 2 * 5 = 34, so a share
        // of 0.5 adds 17 and a full bar adds 0, which keeps it inside the track.
        meter.Shown += share =>
        {
            fill.AnchorMax = new Vector2(1, share);
            fill.OffsetMax = new Vector2(0, least * (1 - share));
            // At a share of 0 the offset alone would still draw a fill 34 tall, so an empty meter
            // hides it.
            fill.SetActive(share > 0);
        };
        meter.SetWithoutNotify(0);
        return Kit.Overlay(Kit.Overlay(fill).Stretched(RailInset)).On(Skin.StandingTrack).With(meter);
    }
}

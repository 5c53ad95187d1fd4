/*
 * Builds the victory dialog's node tree and its animations in one constructor. The small parts
 * come first, because the frame takes in the rewards, the stars and the buttons, and the
 * animations take in the finished nodes. The out arguments fill the readonly fields along the way,
 * so a motion can only use a field after the layout call that sets it. InTransition hides the
 * buttons, and AfterTheStars, which derived dialogs wrap around their own steps, brings them in.
 */
namespace LexmoorSolitaire;

public abstract partial class LxVictoryDialogBase
{
    /// <summary>
    /// Delay from one star to the next: stars 0, 1 and 2 start at 0, 0.22 and 0.44.
    /// </summary>
    private const float StarStagger = 0.22f;

    protected LxVictoryDialogBase()
    {
        var soloBonus = Kit.Pill("", Art.LeagueWood, 56)
            .As(out TeamPointsSoloBonusText)
            .AsIcon(out TeamPointsSoloLeagueIcon)
            .Hidden();
        var rewards = Kit.Row(
                Counter(Art.Brilliance, out BrillianceDoobersTarget, out BrillianceRollUpAnimation),
                Counter(Art.TeamPoints, out TeamPointsDoobersTarget, out TeamPointsRollUpAnimation)
                    .Wearing(soloBonus, Anchor.TopRight, -50, 10)
                    .As(out TeamPointsRoot)
            )
            .As(out RewardsLayoutGroup);
        // The replay button sits in a fixed box with its own group, so SetReplayButtonHidden can
        // fade and disable it without the row closing up.
        _buttons = Kit.Row(
                Kit.Box(116, 116, Kit.RoundButton(Glyph.Refresh, Tone.Blue, out ReplayButton, 116).Named("Replay"))
                    .With(new Group(), out _replayButtonCanvasGroup),
                Kit.Button("Collect", Tone.Green, out CollectButton).Named("Collect"),
                Kit.RoundButton(Art.Book, Tone.Blue, out DictionaryButton, 116).Named("WordsPlayed")
            )
            .Stretched();
        // Left, middle and right star. The index passed is also the place in Stars and
        // StarsDooberControllers, so it must stay within 0 to 2 and be used once.
        var stars = Kit.Box(800, 300, Star(0, 200, -228, -36, 14), Star(1, 256, 0, 24, 0), Star(2, 200, 228, -36, -14));
        var frame = Kit.Dialog(
                "Level Complete!",
                Kit.Row(
                        Kit.Text("LEVEL", TextStyle.Caption with { Wrap = false, Size = 38 }),
                        Kit.Text(out LevelNumber, TextStyle.Caption with { Wrap = false, Size = 38 })
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Row(
                        Kit.Column(Kit.Text(out var score, TextStyle.Display), Kit.Text("POINTS", TextStyle.Caption))
                            .Spaced(0)
                            .Growing()
                            .As(out ScoreColumn)
                    )
                    .As(out ScoresContainer),
                Kit.Column().As(out Details).Hidden(),
                rewards,
                Kit.Box(744, 150, _buttons)
            )
            .As(out Title)
            .Wearing(stars, Anchor.Top, y: 250)
            .At(Anchor.Center, y: -130);
        var rays = Kit.Rays(1700, Theme.Candle.WithAlpha(0.35f));
        var glory = Kit.Overlay(rays.At(Anchor.Center, y: 400));
        // The tap area is listed last, over the frame; Interactable later moves it behind or in
        // front. It starts hidden until the state allows skipping.
        LayoutScreen(
            glory,
            frame,
            Kit.View(out BrilliancePullout).Docked(Anchor.Right, y: -560),
            Kit.Overlay().As(out StarsSpawnParent),
            Kit.Overlay(Kit.TapArea(out SkipButton), Kit.SkipHint()).As(out TapToSkip).Hidden()
        );

        _totalScore = Motion.RollUp(score, TotalScoreTextRollUpDuration);
        BrillianceRollUpAnimation.SetFormatString("+{0}");
        BonusBrillianceDooberController = Motion.RewardFlight(Title.Node, Art.Brilliance, most: 1);
        TeamPointsDooberController = Motion.RewardFlight(BrillianceDoobersTarget.Node, Art.TeamPoints, most: 1);
        TeamPointsSoloBonusAnimation = Motion.Stamp(soloBonus).With(Motion.Wait(0.6f)).ContinueAt(Motion.Normal);
        // The buttons and the solo bonus are hidden here rather than in the layout alone, so every
        // playing starts without them.
        InTransition = Motion
            .Together(
                Motion.DialogIn(frame),
                Motion.FadeIn(glory, Motion.Slow),
                Motion.Hide(_buttons),
                Motion.Hide(soloBonus),
                Motion.Confetti(stars).After(0.15f)
            )
            .ContinueAt(Motion.Slow)
            .At(Motion.Slow, HANDLER_StarsFromMeter);
        OutTransition = Motion.DialogOut(frame).With(Motion.FadeOut(glory, Motion.Quick));
        LeagueOutTransition = Motion.SlideOut(frame, Anchor.Left, distance: 900).With(Motion.FadeOut(glory));
    }

    /// <summary>Counts the score and the brilliance around a dialog's own steps, then brings in the buttons.</summary>
    protected MotionClip AfterTheStars(MotionClip ownSteps) =>
        Motion
            .Signal(HANDLER_ScoreTextRollUp)
            .At(0.4f, HANDLER_BrillianceTextRollUp)
            .With(ownSteps)
            .Then(Motion.Signal(HANDLER_StartGoldTally).At(0, HANDLER_StartTeamPointsAnimation))
            .Then(Motion.PopIn(_buttons, Motion.Normal))
            .Then(Motion.Signal(HANDLER_OnAnimInComplete))
            .On(Container);

    /// <summary>
    /// Hands the target and the roll-up back through out parameters, which lets the constructor
    /// pass its readonly fields directly.
    /// </summary>
    private static Node Counter(Sprite icon, out LxDooberTarget target, out LxTextRollUpEase rollUp)
    {
        var counter = Kit.Row(
                Kit.Icon(icon, 80).With(new LxDooberTarget(), out target),
                Kit.Text(out var amount, TextStyle.LightHeading)
            )
            .On(Skin.RimmedPill)
            .Spaced(Theme.SmallGap)
            .Padded(Theme.Gap, 0)
            .Sized(300, 104);
        rollUp = Motion.RollUp(amount);
        return counter;
    }

    private Node Star(int index, float size, float x, float y, float tilt)
    {
        // The empty star lies underneath and stays. The earned one above it starts hidden, and
        // ShowLevel turns on those below the previous count: with 2 earlier stars, indexes 0 and
        // 1.
        var slot = Kit.Box(
            size,
            size,
            Kit.Icon(Art.StarEmpty, size).Rotated(tilt),
            Kit.View(
                    new GameVictoryScreenStar(size) { StarMeterAnimStartDelay = index * StarStagger },
                    out Stars[index]
                )
                .Rotated(tilt)
                .Hidden()
        );
        // Tied to the slot, not the earned star, so brilliance flies from the place even while
        // that star is hidden.
        StarsDooberControllers[index] = Motion.RewardFlight(slot, Art.Brilliance, most: 1);
        return slot.At(Anchor.Center, x, y);
    }
}

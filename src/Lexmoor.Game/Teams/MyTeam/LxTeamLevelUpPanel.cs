/*
 * Plays a team's level-up: the bar fills to the end of the old level, then the new level, the new
 * member limit and the new bar position appear in turn. Setup comes first, since it stores the new
 * values and puts the old ones on screen; LevelUpAnimation then calls back into the panel at fixed
 * points to swap them. AnimateProgressFill is not on that timeline and has to be started
 * separately. Both fills run through FillAsync, which raises _filling so that OnUpdate rewrites
 * the figures from the moving slider; at rest they come from _staticXpValue.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>A team's level-up: the prestige bar fills, the level turns over, and the room for members grows.</summary>
public sealed class LxTeamLevelUpPanel : LxUILayerableDialog
{
    private static readonly Color NewCapacityColor = Tone.Green.Light;

    /// <summary>
    /// Its signals show what Setup stored, so playing it before Setup would turn the level and the
    /// capacity to 0.
    /// </summary>
    public readonly TimedController LevelUpAnimation;
    public readonly Label CapacityNumeratorText;
    public readonly Label CapacityDenominatorText;
    /// <summary>
    /// The level appears twice, on the crest's disc and in the heading row, and both labels are
    /// written together.
    /// </summary>
    public readonly IReadOnlyList<Label> LevelTexts;
    public readonly Label LevelProgressText;
    public readonly LxTeamLeaguesCrestIcon LeaguesCrestIcon;
    public readonly LxTeamCrestIcon TeamCrestIcon;
    public readonly Slider ProgressSlider;

    private Step _currentStep;
    private int _newLevelValue;
    private int _newCapacityValue;
    private int _newXpValue;
    private int _xpMultiplier = 1;
    /// <summary>
    /// The prestige printed while no fill is running; during a fill the figure is worked out from
    /// the slider instead.
    /// </summary>
    private int _staticXpValue;
    private bool _filling;

    public LxTeamLevelUpPanel()
    {
        Layout(
            Kit.Dialog(
                    // Only its one button puts it away: the news is not dismissed unread.
                    "Team Level Up!",
                    Kit.Overlay(
                            Kit.Rays(460, Tone.Gold.Main),
                            Kit.View(new LxTeamLeaguesCrestIcon(300), out LeaguesCrestIcon),
                            Kit.View(new LxTeamCrestIcon(130), out TeamCrestIcon).At(Anchor.Bottom, 0, 65),
                            // The level sits on a disc on the crest's shoulder, not loose in the rays.
                            Kit.Overlay(Kit.Text(out var badgeLevel, TextStyle.Outlined(56, Tone.Plum)))
                                .Sized(112, 112)
                                .On(Skin.Round(Tone.Plum))
                                .At(Anchor.TopRight, -140, -80)
                        )
                        .Sized(520, 380),
                    Kit.Row(Kit.Text("Level", TextStyle.Heading), Kit.Text(out var level, TextStyle.Heading))
                        .Spaced(Theme.SmallGap)
                        .As(out Node levelRow),
                    Kit.Row(
                            Kit.Meter(out ProgressSlider, Tone.Gold, 56).Growing(),
                            Kit.Overlay(Kit.Text(out LevelProgressText, TextStyle.LightStrong))
                                .Sized(200, 72)
                                .On(Skin.RimmedPill)
                        )
                        .Spaced(Theme.SmallGap)
                        .Sized(width: 700),
                    Kit.Row(
                            Kit.Icon(Art.Teams, 72),
                            Kit.Text("Members", TextStyle.Strong),
                            // The count sits in a dark pill, as the bar's figures do, so that the room reads in white
                            // and then in its new colour.
                            Kit.Overlay(
                                    Kit.Row(
                                            Kit.Text(out CapacityNumeratorText, TextStyle.LightHeading),
                                            Kit.Text(out CapacityDenominatorText, TextStyle.LightHeading)
                                        )
                                        .Spaced(0)
                                )
                                .Sized(200, 72)
                                .On(Skin.RimmedPill)
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.Text("Your team has room for more members!", TextStyle.Caption),
                    Kit.Button("Great!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        LevelTexts = [badgeLevel, level];
        // The slider holds a share from 0 to 1, which ShowProgress multiplies by _xpMultiplier to
        // get the figure back.
        ProgressSlider.Max = 1;
        var capacity = CapacityDenominatorText.Node;
        // The same signal stands here twice: the first turns the level over, the second raises the
        // capacity, so adding or dropping one would shift what the other shows. The slider's
        // signal comes last, after the capacity has grown.
        LevelUpAnimation = Motion
            .PopIn(dialog)
            .Then(Motion.Wait(0.9f))
            .Then(Motion.Signal(TIMELINE_UpdateLevelAndCapacity))
            .Then(Motion.Pulse(levelRow))
            .Then(Motion.Wait(0.3f))
            .Then(Motion.Signal(TIMELINE_UpdateLevelAndCapacity))
            .Then(Motion.ScaleTo(capacity, 1.25f, 0.4f, Ease.OutElastic))
            .Then(Motion.Signal(TIMELINE_UpdateSlider))
            .ToController();
    }

    /// <summary>
    /// Which change the next UpdateLevelAndCapacity signal makes. Capacity is the last step, and
    /// only Setup goes back to LevelUp.
    /// </summary>
    private enum Step
    {
        LevelUp = 0,
        Capacity = 1,
    }

    /// <summary>
    /// Shows the old state and keeps the new one for the animation. With oldXp 80 and xpMultiplier
    /// 100 the bar stands at 0.8 and reads 80/100. An xpMultiplier of 0 or -1 becomes 1, so an
    /// oldXp of 5 gives 5/1, clamped to a full bar.
    /// </summary>
    public void Setup(
        int oldLevel,
        int newLevel,
        int oldCapacity,
        int newCapacity,
        int oldXp,
        int newXp,
        int playerCount,
        int xpMultiplier
    )
    {
        (_newLevelValue, _newCapacityValue, _newXpValue) = (newLevel, newCapacity, newXp);
        // A bar of nothing to fill would divide by zero; it shows as full.
        _xpMultiplier = Math.Max(xpMultiplier, 1);
        _currentStep = Step.LevelUp;
        foreach (var label in LevelTexts)
            label.Text = Whole(oldLevel);
        CapacityNumeratorText.Text = Whole(playerCount) + "/";
        CapacityDenominatorText.Text = Whole(oldCapacity);
        // The animation leaves this label enlarged to 1.25 and in the new colour, so both are put
        // back before another showing.
        CapacityDenominatorText.Node.LocalScale = Vector2.One;
        CapacityDenominatorText.Color = Color.White;
        _staticXpValue = oldXp;
        ProgressSlider.SetWithoutNotify(Math.Clamp(oldXp / (float)_xpMultiplier, 0, 1));
        ShowProgress();
    }

    /// <summary>Fills the bar to the end of the old level.</summary>
    public void AnimateProgressFill()
    {
        // Set before the fill starts, because FillAsync ends by printing this value: the bar then
        // rests at, say, 100/100.
        _staticXpValue = _xpMultiplier;
        // Delay and fill take 0.65 seconds together, which is shorter than the 0.9 second wait
        // before the level turns over.
        FillAsync(ProgressSlider.Value, 1, delay: 0.25f, duration: 0.4f).Forget();
    }

    public void TIMELINE_UpdateLevelAndCapacity()
    {
        // The first signal after Setup changes only the level and returns; the second falls
        // through to the capacity.
        if (_currentStep == Step.LevelUp)
        {
            foreach (var label in LevelTexts)
                label.Text = Whole(_newLevelValue);
            _currentStep = Step.Capacity;
            return;
        }
        CapacityDenominatorText.Text = Whole(_newCapacityValue);
        CapacityDenominatorText.Color = NewCapacityColor;
    }

    /// <summary>Starts the bar again from empty, up to the prestige gained into the new level.</summary>
    public void TIMELINE_UpdateSlider() => RefillAsync().Forget();

    protected override void OnUpdate()
    {
        // The slider is moved without notifying, so the figures are refreshed here on each update
        // while a fill runs.
        if (_filling)
            ShowProgress();
    }

    private async Task RefillAsync()
    {
        await VtWait.Seconds(0.4);
        // With 30 prestige into a level of 120 the bar runs from 0 to 0.25 while the figure counts
        // from 0 to 30.
        await FillAsync(0, Math.Clamp(_newXpValue / (float)_xpMultiplier, 0, 1), delay: 0, duration: 0.5f);
        // FillAsync has just printed the earlier resting value, so the new one is stored and the
        // label written again.
        _staticXpValue = _newXpValue;
        ShowProgress();
    }

    /// <summary>
    /// Moves the slider evenly between two shares of the bar and keeps _filling raised for the
    /// whole time, the delay included.
    /// </summary>
    private async Task FillAsync(float from, float to, float delay, float duration)
    {
        // Placed before the delay, so the bar already stands at its starting point while it waits.
        ProgressSlider.SetWithoutNotify(from);
        _filling = true;
        await Motion
            .Wait(delay)
            .Then(
                Motion.Animate(
                    ProgressSlider.Node,
                    duration,
                    t => ProgressSlider.SetWithoutNotify(from + (to - from) * t)
                )
            )
            .ToController()
            .TryPlayAsync();
        // Lowered before the last ShowProgress, which would otherwise compute the figure from the
        // slider and not take the resting value.
        _filling = false;
        ShowProgress();
    }

    private void ShowProgress()
    {
        // A slider at 0.25 of 120 gives 30. Halves go to the even number, so 12.5 shows as 12.
        var shown = _filling
            ? (int)Math.Round(ProgressSlider.Value * _xpMultiplier, MidpointRounding.ToEven)
            : _staticXpValue;
        // The colour tag covers only the gained prestige; the total after the slash keeps the
        // label's own colour.
        LevelProgressText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "<color=#fbd761>{0}</color>/{1}",
            shown,
            _xpMultiplier
        );
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}

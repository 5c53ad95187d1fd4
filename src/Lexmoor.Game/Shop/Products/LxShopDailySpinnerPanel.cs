/*
 * Leads to the prize wheel through one row that is a single button. ShowSpins switches between the
 * free spin, the video spin and the wait for the next one, while OnUpdate rewrites just the text
 * of the wait. Neither calls the other, so the panel's owner must call ShowSpins when the number
 * of spins changes.
 */
namespace LexmoorSolitaire;

/// <summary>The way to the daily prize wheel, above the products.</summary>
public sealed class LxShopDailySpinnerPanel : VtPanel
{
    public readonly LxButton Button;
    public readonly Node NormalSpinContentParent;
    public readonly Node SuperSpinContentParent;
    public readonly Node ButtonParent;
    public readonly LxPipPanel ButtonPipPanel;
    public readonly Node ButtonRVIcon;
    public readonly Node TimerParent;
    public readonly Label TimerText;
    public readonly Node SpinsReadyAnimObject;
    public readonly Node SpinsReadyVfxObject;

    /// <summary>
    /// Starts at -1 so that a first wait below one minute, which gives 0, still gets written.
    /// </summary>
    private long _timeTilSpinMins = -1;

    public LxShopDailySpinnerPanel()
    {
        ButtonParent = Kit.Row(
                Kit.Icon(Art.Video, 54).As(out ButtonRVIcon),
                Kit.ButtonText("Spin", Tone.Gold, ButtonSize.Small)
            )
            .Spaced(8)
            .Padded(new Insets(20, 0, 20, 14))
            .Sized(224, (float)ButtonSize.Small)
            .On(Skin.Button(Tone.Gold))
            .Wearing(Kit.View(out ButtonPipPanel), Anchor.TopRight, -12, -6);
        var face = Kit.Row(
                Kit.Rays(260).Floating().At(Anchor.Left, 128).As(out SpinsReadyAnimObject),
                Look(Art.Wheel, "Daily Spin").As(out NormalSpinContentParent),
                Look(Art.WheelSuper, "Super Spin").As(out SuperSpinContentParent),
                ButtonParent,
                Kit.Pill("", Art.Clock).As(out TimerText).As(out TimerParent),
                Kit.Overlay().Floating().As(out SpinsReadyVfxObject)
            )
            .On(Skin.Panel)
            .Padded(28, 22);
        // The press area is the whole row. ButtonParent is only a part of its face, so hiding that
        // leaves Button in place.
        Kit.Layout(this, Kit.Column(Kit.Pressable(face, out Button)));
        InTransition = Motion.PopIn(face).On(Node).ContinueAt(0.04f).ToController();
        Motion.Twinkle(SpinsReadyVfxObject);
    }

    public MotionController InTransition { get; }

    private static LxMetagameController Metagame => LxApp.Instance.PlayerData.Metagame;

    public override void RegisterAllInteractables() => RegisterInteractable(Button);

    /// <param name="spins">2 for a free spin, 1 when only those for a video remain.</param>
    public void ShowSpins(int spins)
    {
        // With 2 spins the normal look and the button show; with 1 the super look, the button and
        // the video icon; with 0 the normal look, and the timer in place of the button.
        NormalSpinContentParent.SetActive(spins != 1);
        SuperSpinContentParent.SetActive(spins == 1);
        ButtonRVIcon.SetActive(spins == 1);
        ButtonParent.SetActive(spins > 0);
        TimerParent.SetActive(spins < 1);
        SpinsReadyAnimObject.SetActive(spins > 0);
        SpinsReadyVfxObject.SetActive(spins > 0);
        ButtonPipPanel.Show(spins);
    }

    protected override void OnUpdate()
    {
        var seconds = Metagame.NextDailyGiftRewardSeconds;
        // Whole minutes, so the text changes once a minute: 125 seconds give 2, and the next write
        // comes at 119, which gives 1. Below one second the last text stays.
        var minutes = seconds / TimeSpan.SecondsPerMinute;
        if (seconds < 1 || minutes == _timeTilSpinMins)
            return;
        _timeTilSpinMins = minutes;
        TimerText.Text = Utilities.FormatTimePretty(seconds);
    }

    private static Node Look(Sprite wheel, string title) =>
        Kit.Row(Kit.Picture(wheel, 200, 160), Kit.Text(title, TextStyle.LightHeading.Left).Growing()).Growing();
}

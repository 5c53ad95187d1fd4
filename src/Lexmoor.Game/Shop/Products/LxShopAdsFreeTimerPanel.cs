/*
 * Shows the seconds left on the game's AdFreeTimer, which each update reads afresh. Once less than
 * a second remains, the panel hides its node and tells the shop panel, if it has one, that the
 * period expired.
 */
namespace LexmoorSolitaire;

/// <summary>Tells how long the running ad-free period still lasts.</summary>
public sealed class LxShopAdsFreeTimerPanel : LxShopProductPanel
{
    public readonly Label CountdownLabel;

    /// <summary>
    /// The seconds last written. It starts at 0, a value that the check for an ended period catches
    /// first, so the first running value differs from it and gets written.
    /// </summary>
    private int _lastSecondsRemaining;

    public LxShopAdsFreeTimerPanel()
        : base(LxShopProductBlueprint.AdsFreeTimer)
    {
        Face.Containing(
            Kit.Row(
                    Kit.Icon(Art.NoAds, 88),
                    Kit.Text("Ad-free time left", TextStyle.LightStrong.Left).Growing(),
                    Kit.Pill("", Art.Clock).As(out CountdownLabel)
                )
                .On(Skin.Panel)
                .Padded(28, 16)
        );
        TimerActivateTransition = Motion.PopIn(Face).With(Motion.Sparkle(Face)).On(Node);
    }

    public TimedController TimerActivateTransition { get; }

    public override LxShopProductPanel Copy() => new LxShopAdsFreeTimerPanel();

    protected override void OnUpdate()
    {
        var seconds = LxApp.Instance.GlobalLogic.AdFreeTimer.SecondsRemaining();
        if (seconds < 1)
        {
            Node.SetActive(false);
            ShopPanel?.OnProductContentPeriodExpired(null);
        }
        else if (seconds != _lastSecondsRemaining)
            CountdownLabel.Text = Utilities.FormatTimePrettyWithDays(_lastSecondsRemaining = seconds);
    }
}

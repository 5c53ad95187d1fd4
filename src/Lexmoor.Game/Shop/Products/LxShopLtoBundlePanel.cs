/*
 * Adds a timer under the buy button and limit, and rewrites it on each update from the server time
 * left until the expiry. Copy passes on the blueprint id but not the expiry, so a copy needs its
 * own SetExpirationTime.
 */
namespace LexmoorSolitaire;

/// <summary>A bundle that counts down to the end of its offer.</summary>
public sealed class LxShopLtoBundlePanel : LxShopBundlePanel
{
    public readonly Label TimerLabel;

    private DateTime _expirationTimeUtc;

    public LxShopLtoBundlePanel(string blueprintId)
        : base(LxShopProductBlueprint.LimitedTimeOffer, blueprintId) =>
        Till.AddChild(Kit.Pill("", Art.Clock, 52).As(out TimerLabel));

    public override LxShopProductPanel Copy() => new LxShopLtoBundlePanel(BlueprintId);

    public void SetExpirationTime(DateTime utc)
    {
        _expirationTimeUtc = utc;
        // Writes the new time at once, without waiting for the next update.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var seconds = (float)LxApp.Instance.ServerTime.GetRemainingTimeSpan(_expirationTimeUtc).TotalSeconds;
        TimerLabel.Text = seconds > 0 ? Utilities.FormatTimePrettyWithDays(seconds) : "Ended";
    }
}

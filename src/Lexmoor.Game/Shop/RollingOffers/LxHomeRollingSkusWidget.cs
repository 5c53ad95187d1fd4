namespace LexmoorSolitaire;

/// <summary>The home button of an event with several offers; it counts down by itself.</summary>
public class LxHomeRollingSkusWidget() : LxCountdownWidget(Art.GiftBlue, Tone.Gold)
{
    private DateTime _expirationTimeUtc;

    public void SetExpirationTime(DateTime expirationTimeUtc)
    {
        _expirationTimeUtc = expirationTimeUtc;
        OnUpdate();
    }

    protected override void OnUpdate() =>
        UpdateTimer(LxApp.Instance.ServerTime.GetRemainingTimeSpan(_expirationTimeUtc));
}

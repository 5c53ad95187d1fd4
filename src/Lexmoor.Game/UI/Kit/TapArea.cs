namespace LexmoorSolitaire;

/// <summary>
/// An unseen button that a dialog leaves unlocked, so that it can cut an animation short. It takes no click in the
/// moment after it appears: that click was aimed at the screen before, by a player tapping through, and would
/// otherwise skip a screen that they have not yet seen.
/// </summary>
public sealed class TapArea : Button
{
    // Sooner than a player can answer what they see: a click that comes quicker was decided on before the screen
    // appeared. A longer wait swallows the first tap of a player who taps through at a steady pace.
    public const double SettleSeconds = 0.25;

    private double _shownAt = double.NegativeInfinity;

    public override void OnClick(PointerEvent pointer)
    {
        if (Time.UnscaledElapsed - _shownAt >= SettleSeconds)
            base.OnClick(pointer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _shownAt = Time.UnscaledElapsed;
    }
}

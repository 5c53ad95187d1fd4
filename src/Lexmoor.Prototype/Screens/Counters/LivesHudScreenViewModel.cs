namespace LexmoorPrototype;

/// <summary>The heart counter's view model: a full counter explains itself, another offers a refill.</summary>
public sealed class LivesHudScreenViewModel : LXVViewModel
{
    public int DisplayedHearts => Persist.Inventory.Hearts.VisualAmount;

    /// <summary>Raised when the hearts shown may have changed.</summary>
    public event Action? DisplayedHeartsChanged
    {
        add => Persist.Inventory.Hearts.OnVisualChange += value;
        remove => Persist.Inventory.Hearts.OnVisualChange -= value;
    }
    public long TimeTillFilled => Persist.Inventory.Hearts.TimeTillNextFill;

    /// <summary>Seconds to the next heart while some are missing; 0 when full.</summary>
    public float SecondsTillFull =>
        DisplayedHearts <= LxInventorySaveController.MaxHearts - 1
            ? Math.Max(0, TimeTillFilled - Utilities.EpochInSecondsLocal())
            : 0;

    protected override void OnBind() { }

    public void OnHeartsDisplayClicked()
    {
        if (DisplayedHearts > 4)
            Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext("Hearts", "Your Lives are Full", "Okay!", Image: Art.LivesPicture)
            );
        else
            Transition(
                TransitionCode.HeartsRefill,
                new HeartsRefillPopupTransitionContext(null, HeartsRefillPopupContext.Upsell)
            );
    }
}

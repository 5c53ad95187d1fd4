/*
 * Displays what it is told and decides nothing about hearts or prices: LxStateRefillHeartsDialog
 * computes the values, passes them in and binds the buy buttons. The context sets the title once
 * per opening, while hearts and offers can be redrawn repeatedly.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the player's hearts, the time until the next, and what more would cost.</summary>
public sealed partial class LxHeartsRefillDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    public readonly LxButton ConfirmButton;
    public readonly Node BuyOneButtonContainer;
    public readonly LxButton BuyOneButton;
    public readonly LxButton RefillButton;
    public readonly Label TimerText;
    public readonly Label HeartsAmountText;
    public readonly Label BuyOneButtonText;
    public readonly Label RefillButtonText;
    public readonly Node RefillingPanel;
    public readonly Node FullPanel;
    private readonly Label _title;

    /// <summary>Why the dialog was opened.</summary>
    public enum DialogContext
    {
        RequiresMoreLives,
        Upsell,
    }

    public void UpdateForContext(DialogContext context) =>
        _title.Text = context == DialogContext.RequiresMoreLives ? "Out of Hearts" : "More Hearts";

    /// <summary>
    /// The countdown and the full message swap places on isFull, and the confirm button appears
    /// only with the latter. The timer text is written even while its panel is hidden.
    /// </summary>
    public void ShowHearts(int hearts, TimeSpan untilNext, bool isFull)
    {
        HeartsAmountText.Text = VtLocalizationManager.Instance.FormatNumber(hearts);
        TimerText.Text = VtLocalizationManager.Instance.FormatTimeSpan(untilNext);
        RefillingPanel.SetActive(!isFull);
        FullPanel.SetActive(isFull);
        ConfirmButton.Node.SetActive(isFull);
    }

    /// <summary>Shows the offers that have a price.</summary>
    public void ShowOffers(int? singleCost, int? refillCost)
    {
        // A null cost hides its offer; the 0 then written as its price stays out of sight.
        BuyOneButtonContainer.SetActive(singleCost is not null);
        BuyOneButtonText.Text = VtLocalizationManager.Instance.FormatNumber(singleCost ?? 0);
        RefillButton.Node.SetActive(refillCost is not null);
        RefillButtonText.Text = $"Refill {VtLocalizationManager.Instance.FormatNumber(refillCost ?? 0)}";
    }
}

namespace LexmoorSolitaire;

/// <summary>Sets a price against the player's coins, and says where to earn more.</summary>
public sealed class LxStateOutOfCoinsPopup : LxStateEconomyPopup
{
    private int _cost;
    private int _current;

    protected override string Header => "Not Enough Coins!";

    protected override string Body =>
        $"Cost: {Gold(_cost)}\nYou Have: {Gold(_current)}\n\n"
        + $"Get more coins by beating {Gold("Bonus Goals")}, and from the {Gold("Daily Spin")}!";

    protected override string ButtonText => "Got it!";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.NoCoins;
    protected override HudCounter OpeningCounter => Layers.CoinsWidget;

    // The back key does not dismiss the notice: the player answers it with a button.
    public override Button? DefaultBackButton => null;

    public void OnWillStart(int cost, int current, UILayerableId[] displayLayers)
    {
        (_cost, _current) = (cost, current);
        OnWillStart(displayLayers);
    }
}

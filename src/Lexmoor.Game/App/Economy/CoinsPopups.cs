namespace LexmoorSolitaire;

/// <summary>Announces coins that have just been given away.</summary>
public sealed class LxStateFreeGiftCoinsPopup : LxStateEconomyPopup
{
    protected override string Header => "Free Coins";

    protected override string Body =>
        $"You ran out of coins! Here are {Gold(Economy.FreeCoinsGiftAmount)} I found under a cushion.";

    protected override string ButtonText => "Claim";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Coins;

    protected override void OnButtonClick(ButtonType buttonType)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectCoins);
        Layers.CoinsHud.CoinsWidget.UpdateFromPlayerData();
        base.OnButtonClick(buttonType);
    }
}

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
    protected override HudCounter OpeningCounter => Layers.CoinsHud.CoinsWidget;

    public void OnWillStart(UILayerStack uiLayerStack, int cost, int current, UILayerableId[] displayLayers)
    {
        (_cost, _current) = (cost, current);
        OnWillStart(uiLayerStack, displayLayers);
    }
}

/*
 * Supplies the wording, picture and counter for two coin messages, a gift and a price the player
 * cannot meet, while the base classes show and close them. Neither class changes a balance; they
 * only report amounts.
 */
namespace LexmoorSolitaire;

/// <summary>Announces coins that have just been given away.</summary>
public sealed class LxStateFreeGiftCoinsPopup : LxStateFreeGiftPopup
{
    protected override string Header => "Free Coins";

    protected override string Body =>
        $"You ran out of coins! Here are {Gold(Economy.FreeCoinsGiftAmount)} I found under a cushion.";

    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Coins;
    protected override LxSoundId ClaimSound => LxSoundId.CollectCoins;

    /// <summary>
    /// Runs when the gift is claimed, before the popup closes, and only redraws the counter from
    /// the player data.
    /// </summary>
    protected override void ShowNewBalance() => Layers.CoinsHud.CoinsWidget.UpdateFromPlayerData();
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

    /// <summary>
    /// Call it before the state starts, because Body reads both amounts and the base class shows
    /// the stored layers.
    /// </summary>
    public void OnWillStart(int cost, int current, UILayerableId[] displayLayers)
    {
        (_cost, _current) = (cost, current);
        OnWillStart(displayLayers);
    }
}

namespace LexmoorSolitaire;

/// <summary>Tells a player who tapped the hearts counter that there is nothing to refill.</summary>
/// <param name="layersBehind">The opener's dialogs, which stay in sight.</param>
public abstract class LxStateHeartsFullPopup(params UILayerableId[] layersBehind) : LxStateEconomyPopup
{
    protected override string Header => "Hearts Full";
    protected override string Body => $"You are full of heart! Come back here when you are low on {Gold("Hearts!")}";
    protected override string ButtonText => "Hurray!";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Lives;
    protected override HudCounter OpeningCounter => Layers.HeartsHud.HeartsWidget;

    private UILayerableId[] DisplayLayers =>
        [.. layersBehind, UILayerableId.DarkeningLayer, UILayerableId.HeartsWidgetHud, DialogId];

    public void OnWillStart() => OnWillStart(DisplayLayers);
}

/// <summary>Announces hearts that have just been given away.</summary>
public sealed class LxStateFreeGiftHeartsPopup : LxStateFreeGiftPopup
{
    protected override string Header => "Free Hearts";

    protected override string Body =>
        $"You ran out of lives!<br> Here are {Gold(Economy.FreeHeartsGiftAmount)} more I was saving just for you!";

    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Lives;
    protected override LxSoundId ClaimSound => LxSoundId.HeartFilled;

    protected override void ShowNewBalance() => Layers.HeartsHud.HeartsWidget.UpdateFromPlayerData();
}

namespace LexmoorSolitaire;

/// <summary>Tells a player who tapped the hearts counter that there is nothing to refill.</summary>
/// <param name="layersBehind">The opener's dialogs, which stay in sight.</param>
public abstract class LxStateHeartsFullPopup(params UILayerableId[] layersBehind) : LxStateEconomyPopup
{
    protected override string Header => "Hearts Full";
    protected override string Body => $"You are full of heart! Come back here when you are low on {Gold("Hearts!")}";
    protected override string ButtonText => "Hurray!";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Lives;
    protected override HudCounter OpeningCounter => Layers.HeartsWidget;

    private UILayerableId[] DisplayLayers =>
        [.. layersBehind, UILayerableId.DarkeningLayer, UILayerableId.HeartsWidgetHud, DialogId];

    public void OnWillStart() => OnWillStart(DisplayLayers);
}

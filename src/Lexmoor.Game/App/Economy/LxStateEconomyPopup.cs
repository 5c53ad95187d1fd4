namespace LexmoorSolitaire;

/// <summary>A message about hearts or coins, shown among the layers that its opener names.</summary>
public abstract class LxStateEconomyPopup : LxStateInfoDialog
{
    private UILayerableId[] _displayLayers = [];

    protected static LxEconomyCoreConfig Economy => App.Configs.GetEconomyVarietyConfig();

    /// <summary>The counter whose button opens this popup; it is switched off while the popup is open.</summary>
    protected virtual HudCounter? OpeningCounter => null;

    public void OnWillStart(UILayerableId[] displayLayers) => _displayLayers = displayLayers;

    protected static string Gold(int amount) => Gold(VtLocalizationManager.Instance.FormatNumber(amount));

    protected static string Gold(string text) => $"<color=#FFD700><b>{text}</b></color>";

    protected override UILayerableId[] GetDisplayState() => _displayLayers;

    protected override void OnStart(VtState? previous)
    {
        // A dialog that stays in sight right under the popup, as the more-cards offer under the gift, is covered by it
        // sheet on sheet, so that none of its text reads half under the popup's.
        var index = Array.IndexOf(_displayLayers, DialogId);
        if (index > 0 && Layers.GetLayerable(_displayLayers[index - 1]) is LxDialog below)
            Dialog.LayOver(below);
        else
            Dialog.LayAlone();
        base.OnStart(previous);
        OpeningCounter?.SetClickableState(false);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        OpeningCounter?.SetClickableState(true);
    }

    protected override void OnReset() => _displayLayers = [];

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}

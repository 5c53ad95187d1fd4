namespace LexmoorSolitaire;

/// <summary>Leads a player who cannot pay to a gift of coins or else to the shop, and closes when that does.</summary>
public sealed class LxStateStartInsufficientCoins : VtState, ILxLayerStackOwner
{
    private UILayerStack? _layers;

    /// <summary>The stack that the payload names, for the gift or the shop.</summary>
    public UILayerStack Layers => _layers ?? throw new InvalidOperationException("Not started");

    /// <summary>The tooltips of the screen that asked for the coins.</summary>
    public LxToolTipLayer? Tooltips => (Opener as ILxLayerStackOwner)?.Tooltips;

    protected override void OnReset() => _layers = null;

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<Payload>();
        _layers = payload.LayerStack;
        payload.CoinsWidget.UpdateFromPlayerData();
        var (screen, category) = UiFlowUtility.ScreenOf(previous, Logger);
        if (this.TryGrantFreeCoins(payload.DisplayLayers) is { } gift)
        {
            PushModal(gift);
            return;
        }

        StateMachine.SetPayload(
            new LxStateShopDialog.LxShopPayload(
                payload.Trigger,
                payload.LayerStack,
                LxShopDisplayType.OutOfCoins,
                payload.Cost,
                screen,
                category
            )
        );
        PushModal<LxStateShopDialog>();
    }

    protected override void OnResume(VtState previous) => PopModal();

    /// <summary>The price that could not be met, and the layers to show with a gift.</summary>
    public sealed record Payload(
        string Trigger,
        int Cost,
        LxCoinsWidget CoinsWidget,
        UILayerStack LayerStack,
        UILayerableId[] DisplayLayers
    );
}

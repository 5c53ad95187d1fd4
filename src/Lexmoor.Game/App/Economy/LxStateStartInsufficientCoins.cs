namespace LexmoorSolitaire;

/// <summary>Leads a player who cannot pay to a gift of coins or else to the shop, and closes when that does.</summary>
public sealed class LxStateStartInsufficientCoins : VtState
{
    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<Payload>();
        payload.CoinsWidget.UpdateFromPlayerData();
        var (screen, category) = UiFlowUtility.ScreenOf(previous, Logger);
        if (this.TryGrantFreeCoins(payload.LayerStack, payload.DisplayLayers) is { } gift)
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

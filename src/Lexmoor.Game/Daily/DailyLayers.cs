namespace LexmoorSolitaire;

internal sealed class DailyLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(UILayerableId.DailyLoginBonusDialog, LayerViews.Home, () => new LxDailyLoginBonusDialog()),
            new(UILayerableId.DailyRVDialog, LayerViews.Home, () => new LxDailyRVDialog()),
            new(UILayerableId.PrizeWheelDialog, LayerViews.Home, () => new LxPrizeWheelDialog()),
            new(
                UILayerableId.PrizeWheelRewardDialog,
                LayerViews.Home,
                () => new LxClaimRewardDialog(UILayerableId.PrizeWheelRewardDialog)
            ),
        ];
}

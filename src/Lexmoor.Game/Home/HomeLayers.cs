using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class HomeLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(HomeSettingsDialog, LayerViews.Home, () => new LxHomeSettingsDialog()),
            new(ChestInfoDialog, LayerViews.Home, () => new LxChestInfoDialog()),
            new(RewardedAdRewardDialog, LayerViews.Home, () => new LxClaimRewardDialog(RewardedAdRewardDialog)),
            new(HomeEnableNotificationsPrompt, LayerViews.Home, () => new LxHomeEnableNotificationsDialog()),
            new(
                HomeEnableNotificationsNativePrompt,
                LayerViews.Home,
                () => new LxHomeEnableNotificationsNativeDialog()
            ),
            new(AppRating, LayerViews.Home, () => new LxAppRatingDialog()),
            new(JoinCommunityDialog, LayerViews.Home, () => new LxJoinCommunityDialog()),
        ];
}

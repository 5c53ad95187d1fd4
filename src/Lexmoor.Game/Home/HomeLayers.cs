/*
 * Registers the dialogs of the home screen as layers, pairing each id with the view it belongs to
 * and a factory that builds it.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class HomeLayers : ILayerSet
{
    /// <summary>
    /// Each read builds a new list, but a dialog is constructed only when its factory is called.
    /// LayerViews.Home is also the key that LxHomeView gives its layer stack.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(HomeSettingsDialog, LayerViews.Home, () => new LxHomeSettingsDialog()),
            Layer(ChestInfoDialog, LayerViews.Home, () => new LxChestInfoDialog()),
            Layer(RewardedAdRewardDialog, LayerViews.Home, () => new LxClaimRewardDialog(RewardedAdRewardDialog)),
            Layer(HomeEnableNotificationsPrompt, LayerViews.Home, () => new LxHomeEnableNotificationsDialog()),
            Layer(
                HomeEnableNotificationsNativePrompt,
                LayerViews.Home,
                () => new LxHomeEnableNotificationsNativeDialog()
            ),
            Layer(AppRating, LayerViews.Home, () => new LxAppRatingDialog()),
            Layer(JoinCommunityDialog, LayerViews.Home, () => new LxJoinCommunityDialog()),
        ];
}

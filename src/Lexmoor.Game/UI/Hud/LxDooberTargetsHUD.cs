/*
 * Lays out five round targets in a tray that starts hidden. The class plays neither InAnimation
 * nor OutAnimation itself; that is left to its owner, who also picks the discs with
 * SetDooberTargetVisibility and finds the place to fly to in the DooberTarget of a view.
 */
namespace LexmoorSolitaire;

/// <summary>A tray at the foot of the screen with a target for each booster and for team points.</summary>
public sealed class LxDooberTargetsHUD : VtPanel, IUILayerable
{
    public LxDooberTargetsHUD(UILayerableId layerableId = UILayerableId.DooberTargetsHUD)
    {
        UILayerableId = layerableId;
        // The views come from property initializers, which run before this body, so they exist by
        // now. This order is the order of the discs in the row.
        DooberView[] views =
        [
            WildCardDoober,
            RemoveCardDoober,
            RandomizerDoober,
            ShowBestWordDoober,
            TeamsPointsDoober,
        ];
        var tray = Kit.Row(views.Select(view => view.DooberParent))
            .Named("BoosterTray")
            .Band(Anchor.Bottom, 150, y: 40)
            .Hidden();
        Kit.Layout(this, Kit.Overlay(tray));
        InAnimation = Motion.SlideIn(tray, Anchor.Bottom);
        OutAnimation = Motion.SlideOut(tray, Anchor.Bottom);
    }

    public UILayerableId UILayerableId { get; }
    public bool DoNotOffloadDialogByDefault => false;

    public TimedController InAnimation { get; }
    public TimedController OutAnimation { get; }

    public DooberView ShowBestWordDoober { get; } = new(Art.BoosterBestWord);
    public DooberView RandomizerDoober { get; } = new(Art.BoosterRandomizer);
    public DooberView RemoveCardDoober { get; } = new(Art.BoosterRemove);
    public DooberView WildCardDoober { get; } = new(Art.BoosterWild);
    public DooberView TeamsPointsDoober { get; } = new(Art.TeamPoints);

    /// <summary>
    /// Sets the five discs in one call, so a disc whose flag is false is switched off even if it
    /// was on before; the tray itself stays as it is. The flags do not follow the order of the row,
    /// so named arguments help at the call.
    /// </summary>
    public void SetDooberTargetVisibility(
        bool showBestWord,
        bool randomizer,
        bool removeCard,
        bool wildCard,
        bool teamPoints
    )
    {
        ShowBestWordDoober.DooberParent.SetActive(showBestWord);
        RandomizerDoober.DooberParent.SetActive(randomizer);
        RemoveCardDoober.DooberParent.SetActive(removeCard);
        WildCardDoober.DooberParent.SetActive(wildCard);
        TeamsPointsDoober.DooberParent.SetActive(teamPoints);
    }

    /// <summary>One target, and the disc that shows it.</summary>
    public sealed class DooberView
    {
        public readonly LxDooberTarget DooberTarget;

        /// <summary>
        /// The target is attached to the icon and not to the disc, so its default pulse moves the
        /// icon alone, while switching off DooberParent takes both away.
        /// </summary>
        public DooberView(Sprite icon) =>
            DooberParent = Kit.Box(
                    150,
                    150,
                    Kit.Icon(icon, 96).At(Anchor.Center, y: 8).With(new LxDooberTarget(), out DooberTarget)
                )
                .On(Skin.Round(Tone.Plum));

        public Node DooberParent { get; }
    }
}

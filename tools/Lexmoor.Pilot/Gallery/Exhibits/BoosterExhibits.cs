/*
 * Shows the booster confirmation dialog for four boosters through one helper, which fills it with
 * the token count and a fixed cost of 150; the wild card alone has tokens, two.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.UILayerableId;

namespace Lexmoor.Pilot;

internal sealed class BoosterExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Booster(BoosterWildCardConfirm, tokens: 2),
            Booster(BoosterShowBestWordConfirm, tokens: 0),
            Booster(BoosterRandomizerConfirm, tokens: 0),
            Booster(BoosterRemoveCardConfirm, tokens: 0),
        ];

    private static Exhibit Booster(UILayerableId id, int tokens) =>
        Exhibit.Layer<LxBoosterConfirmationDialog>(id, dialog => dialog.UpdateFromData(tokens, "Use", cost: 150));
}

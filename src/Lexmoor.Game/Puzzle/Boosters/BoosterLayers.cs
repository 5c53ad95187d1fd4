/*
 * Supplies the blueprints of the booster dialogs, each pairing a layer id with a factory that
 * builds its panel. Three boosters share one dialog class and differ only in what they pass
 * through the local helper; removing a card has a class of its own, because there a tap on a card
 * confirms.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

internal sealed class BoosterLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Confirm(
                BoosterWildCardConfirm,
                "Wild Card",
                () => Art.BoosterWild,
                "Add a Wild Card to your rack. It can be any letter you need!"
            ),
            Confirm(
                BoosterShowBestWordConfirm,
                "Best Word",
                () => Art.BoosterBestWord,
                "Spell the highest-scoring word that your cards can make!"
            ),
            Confirm(
                BoosterRandomizerConfirm,
                "Randomizer",
                () => Art.BoosterRandomizer,
                "Give the cards on the board brand-new letters!"
            ),
            Layer(BoosterRemoveCardConfirm, LayerViews.Puzzle, () => new LxBoosterRemoveCardConfirmDialog()),
        ];

    /// <summary>
    /// The icon arrives as a function and is called inside the factory, so listing the blueprints
    /// loads no sprite.
    /// </summary>
    private static LayerBlueprint Confirm(UILayerableId id, string title, Func<Sprite> icon, string description) =>
        Layer(id, LayerViews.Puzzle, () => new LxBoosterConfirmationDialog(id, title, icon(), description));
}

/*
 * Decides in a level whether a booster can be used right now: its feature and the state of the
 * game must allow it, and a token or enough coins must pay for it.
 */
namespace LexmoorSolitaire;

/// <summary>That booster is unlocked, has something to work on, and can be paid for.</summary>
public sealed class LxTutorialConditionBoosterIsUsable(LxBoosterType booster)
    : LxTutorialPuzzleCondition(game => IsUsable(booster, game))
{
    private static bool IsUsable(LxBoosterType booster, LxGameModel game)
    {
        // A booster outside these four throws when the condition is tested, not when it is built.
        var applies = booster switch
        {
            LxBoosterType.Wild => GameFeature.WildPowerUp.IsEnabled() && game.CanUseWildPowerup,
            LxBoosterType.RemoveCard => GameFeature.RemoveCardPowerUp.IsEnabled() && game.CanUseRemoveCardPowerup,
            LxBoosterType.ShowBestWord => GameFeature.ShowBestWordPowerUp.IsEnabled() && game.ShowBestWord.IsAvailable,
            LxBoosterType.Randomizer => GameFeature.RandomizerPowerUp.IsEnabled()
                && game.Tableau.CanUseRandomizerPowerup,
            _ => throw new NotSupportedException(
                $"LxTutorialConditionBoosterIsUsable not yet implemented for Booster of type: '{booster}'."
            ),
        };
        // No match on the payload gives false. With 1 token the coins don't matter; with 0 tokens
        // they must cover the cost.
        return applies
            && LxBoosterPayload.TokensAndCost(App, booster, game.ShowBestWord.Cost) is var (tokens, cost)
            && (tokens.Current > 0 || Player.Inventory.Coins.CanAfford(cost));
    }
}

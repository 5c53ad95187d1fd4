/*
 * Holds while the payload of the booster shows at least one token, with or without a level in
 * play.
 */
namespace LexmoorSolitaire;

/// <summary>The player has a token for that booster.</summary>
public sealed class LxTutorialConditionHaveBoosterInInventory(LxBoosterType booster)
    : LxTutorialPlayerCondition(() => HasToken(booster))
{
    /// <summary>
    /// The cost is discarded, so 0 will do for it. No match on the payload throws.
    /// </summary>
    private static bool HasToken(LxBoosterType booster) =>
        LxBoosterPayload.TokensAndCost(App, booster, showBestWordCost: 0) is var (tokens, _)
            ? tokens.Current > 0
            : throw new NotSupportedException(
                $"LxTutorialConditionHaveBoosterInInventory not yet implemented for Booster of type: '{booster}'."
            );
}

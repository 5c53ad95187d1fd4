/*
 * Holds one perk's multipliers as loaded, by string key, and as a list in key order that tiers
 * index; AfterDeserialize has to run before any lookup.
 */
namespace LexmoorSolitaire;

/// <summary>The extra share that one perk gives at each tier.</summary>
[Synchronized]
public sealed class LxTeamLeaguesTierBenefitData : VtConfig
{
    [Synchronized]
    public LxTeamLeaguesServerConfig.MultiplierType Type;

    [Synchronized]
    public Dictionary<string, float> MultipliersByTier = [];

    private List<float> _multipliers = [];

    public void AfterDeserialize() => _multipliers = MultipliersByTier.ValuesInKeyOrder();

    /// <summary>
    /// A negative tier gets no bonus, rather than the lowest tier's.
    /// </summary>
    public float GetTeamMultiplierForTier(int tier) => tier < 0 ? 0 : _multipliers.AtClamped(tier);
}

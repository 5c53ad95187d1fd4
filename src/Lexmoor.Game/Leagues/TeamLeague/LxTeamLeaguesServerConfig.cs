/*
 * Holds the remote settings of the team leagues and answers two questions by tier: how large a
 * perk is, and what colour the league has. Loading has a second step, in which each perk prepares
 * the list that its tier lookups read.
 */
namespace LexmoorSolitaire;

/// <summary>The tiers of the team leagues and the perks that each brings.</summary>
[Synchronized]
public sealed class LxTeamLeaguesServerConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxTeamLeaguesServerConfig>("leagues_server_teams");

    private static readonly VtLogger Logger = new(nameof(LxTeamLeaguesServerConfig));

    public enum MultiplierType
    {
        Brilliance,
        Spinner,
        SuperSpinner,
        RvGift,
        SoloLeagueRewards,
    }

    [Synchronized]
    public LxTeamLeagueConfig DefaultLeagueConfig = new();

    [Synchronized]
    public LxTeamLeaguesTierBenefitData[] TeamLeagueMultipliers = [];

    /// <summary>Red, green, blue and alpha, from 0 to 255, for each tier.</summary>
    [Synchronized]
    public int[][] LeagueColors = [];

    [Synchronized]
    public int DefaultWoodLeaguePrestigeReward;

    [Synchronized]
    public int JoinTooLateCutoffSeconds;

    /// <summary>
    /// The perks' lookups read a list built here from the loaded dictionary; without this step that
    /// list stays empty.
    /// </summary>
    public override void OnAfterDeserialize()
    {
        base.OnAfterDeserialize();
        foreach (var perk in TeamLeagueMultipliers)
            perk.AfterDeserialize();
    }

    /// <summary>
    /// The first perk of the type answers. A type that the config does not list is logged and gives
    /// 0, which is no bonus.
    /// </summary>
    public float GetTeamMultiplierForTier(MultiplierType multiplierType, int tier)
    {
        if (Array.Find(TeamLeagueMultipliers, perk => perk.Type == multiplierType) is { } found)
            return found.GetTeamMultiplierForTier(tier);

        Logger.LogError($"No multiplier found for multiplier type {multiplierType}.");
        return 0;
    }

    /// <summary>
    /// A tier outside the colours is logged but does not stop the lookup, which goes on through
    /// AtClamped.
    /// </summary>
    public Color GetLeagueColor(int tier)
    {
        if (tier < 0 || tier >= LeagueColors.Length)
            Logger.LogError($"Trying to get color for tier {tier} but it is out of bounds of the array.");
        return LxLeaguesConfig.ToColor(LeagueColors.AtClamped(tier));
    }
}

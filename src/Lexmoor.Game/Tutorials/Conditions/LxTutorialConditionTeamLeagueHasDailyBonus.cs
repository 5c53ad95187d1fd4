namespace LexmoorSolitaire;

/// <summary>The team's league multiplies the gifts for videos.</summary>
public sealed class LxTutorialConditionTeamLeagueHasDailyBonus()
    : LxTutorialPlayerCondition(() =>
        App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
            LxTeamLeaguesServerConfig.MultiplierType.RvGift,
            out _,
            out _
        ) > 0
    );

namespace LexmoorSolitaire;

/// <summary>A team league is being played now.</summary>
public sealed class LxTutorialConditionInActiveTeamLeague()
    : LxTutorialPlayerCondition(() =>
        App.LeaguesService is { CachedLeagueData: { } league } leagues
        && leagues.GetServerTimeUtcCached() is var now
        && now >= league.StartDateTime
        && now < league.FinishDateTime
        && !leagues.IsDuringTallyingStateCached(now)
        && league.IsTeamLeagueActive()
    );

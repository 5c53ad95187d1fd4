namespace LexmoorSolitaire;

/// <summary>An event of that type is running.</summary>
public sealed class LxTutorialConditionLiveEventActive(LxLiveEventType type)
    : LxTutorialPlayerCondition(() => App.LiveEventsService?.GetActiveLiveEventHandler(type)?.IsActive() == true);

/// <summary>The event's first milestone has been reached.</summary>
public sealed class LxTutorialConditionMilestoneEventProgress()
    : LxTutorialPlayerCondition(() =>
        App.LiveEventsService?.MilestoneEvent is { Config.MilestoneList: [var first, ..] } milestones
        && milestones.GetScore() >= first.MilestoneGoal
    );

/// <summary>The collection event's first gift box is filled.</summary>
public sealed class LxTutorialConditionCollectionFtueGiftBoxAdded()
    : LxTutorialPlayerCondition(() => App.LiveEventsService?.CollectionEvent is { IsFtueGiftBoxFilled: true });

/// <summary>The collection event's first gift box has been opened.</summary>
public sealed class LxTutorialConditionCollectionFtueGiftBoxOpened()
    : LxTutorialPlayerCondition(() => App.LiveEventsService?.CollectionEvent is { IsFtueGiftBoxOpened: true });

/// <summary>The player has a token or a gift box of the collection event.</summary>
public sealed class LxTutorialConditionCollectionHasProgress()
    : LxTutorialPlayerCondition(() =>
        App.LiveEventsService?.CollectionEvent is { } collection
        && (collection.GetTokensCollected() > 0 || collection.GetGiftBoxesAvailable() > 0)
    );

/// <summary>The player takes part in the current league.</summary>
public sealed class LxTutorialConditionEnrolledInLeague()
    : LxTutorialPlayerCondition(() =>
        LxGameFeature.League.IsEnabled() && App.LeaguesService?.CachedLeagueData is { IsParticipating: true }
    );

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

/// <summary>The team's league multiplies the gifts for videos.</summary>
public sealed class LxTutorialConditionTeamLeagueHasDailyBonus()
    : LxTutorialPlayerCondition(() =>
        App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
            LxTeamLeaguesServerConfig.MultiplierType.RvGift,
            out _,
            out _
        ) > 0
    );

/// <summary>The player is on a team.</summary>
public sealed class LxTutorialConditionIsOnTeam()
    : LxTutorialPlayerCondition(() => App.TeamsService is { Teams.Team: not null });

/// <summary>The player has earned team points this week.</summary>
public sealed class LxTutorialConditionContributedToTeamTournament()
    : LxTutorialPlayerCondition(() => App.TeamsService is { MyActiveTeamPoints: > 0 });

/// <summary>The player is on a team, which is large enough for a league, or is not.</summary>
public sealed class LxTutorialConditionTeamMeetsMinReqsForLeagueStart(bool expected)
    : LxTutorialPlayerCondition(() =>
        App.TeamsService is { Teams.Team: not null } teams && teams.CheckMinReqForTeamLeagues() == expected
    );

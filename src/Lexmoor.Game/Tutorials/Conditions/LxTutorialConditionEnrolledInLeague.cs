namespace LexmoorSolitaire;

/// <summary>The player takes part in the current league.</summary>
public sealed class LxTutorialConditionEnrolledInLeague()
    : LxTutorialPlayerCondition(() =>
        LxGameFeature.League.IsEnabled() && App.LeaguesService?.CachedLeagueData is { IsParticipating: true }
    );

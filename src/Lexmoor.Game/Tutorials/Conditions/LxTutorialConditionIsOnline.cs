namespace LexmoorSolitaire;

/// <summary>The game has a connection.</summary>
public sealed class LxTutorialConditionIsOnline()
    : LxTutorialPlayerCondition(() => App.InternetConnectivityService.Connected());

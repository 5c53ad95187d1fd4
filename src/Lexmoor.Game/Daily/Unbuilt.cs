namespace LexmoorSolitaire;

/// <summary>The saved daily challenges.</summary>
public sealed class LxDailyChallengeData : ISaveModel;

/// <summary>The saved daily word.</summary>
public sealed class LxDailyWordData : ISaveModel;

/// <summary>Keeps the daily word.</summary>
public sealed class LxDailyWordController(LxPlayerDataController persist, LxDailyWordData data)
    : LxSaveController<LxDailyWordData>(persist, data);

/// <summary>Keeps the daily challenges.</summary>
public sealed class LxDailyChallengesController(LxPlayerDataController persist, LxDailyChallengeData data)
    : LxSaveController<LxDailyChallengeData>(persist, data)
{
    public void BrillianceChanged(int amount) { }
}

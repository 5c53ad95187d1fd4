/*
 * Decides when a mastery contest may start or must end, and passes the change to the save
 * controller. The state comes from three sources: the saved contest, the config switch and the
 * player's place on the main path. The mastery dialog states call the start and end methods, which
 * check the conditions again.
 */
namespace LexmoorSolitaire;

/// <summary>The contest that a player enters after the last level, and leaves when new levels arrive.</summary>
public sealed class LxMasteryLevels(LxApp app)
{
    private static readonly VtLogger Logger = new(nameof(LxMasteryLevels));

    /// <summary>Switching it off hides a contest without ending it.</summary>
    public bool EnabledInConfig => App.Configs.GetMasteryLevelsConfig().Enabled;
    public bool IsRunning =>
        App.PlayerData is { Initialized: true, MasteryLevels.ContestRunning: true } && EnabledInConfig;
    /// <summary>
    /// The switch is tested again because IsRunning is also false when a saved contest is merely
    /// hidden.
    /// </summary>
    public bool CanStart => !IsRunning && AtFinalLevel() && EnabledInConfig;
    public bool ShouldFinish => IsRunning && !AtFinalLevel();
    public int CurrentContestIterations => IsRunning ? ContestIterations() : 0;

    private LxApp App => app;
    private LxMasteryLevelsSaveController Save => App.PlayerData.MasteryLevels;
    private string Status => $"Contest Currently Running = {IsRunning}; At Final Level = {AtFinalLevel()};";

    /// <summary>
    /// With a last level index of 99, completing 99 gives true; once new levels raise it to 119
    /// this turns false, and ShouldFinish turns true for a running contest.
    /// </summary>
    public bool AtFinalLevel() =>
        App.PlayerData.MainPath.HighestCompletedLevelIndex >= App.Configs.GetLocationList().EocLevelIndex;

    /// <summary>The full passes over the ramp in this contest.</summary>
    public int ContestIterations() => Save.CurrentContestNumCompletedLevels / App.GlobalLogic.GetActiveRamp().NumLevels;

    public async Task StartMasteryLevelsContest()
    {
        if (!CanStart)
        {
            Logger.LogError($"Trying to start Mastery Levels Contest but cannot start. {Status}");
            return;
        }
        try
        {
            // The contest is opened first, so it is already the active one when the ramp loads.
            Save.StartContest();
            await App.LoadActiveRamp();
        }
        catch (Exception error)
        {
            Logger.LogError(error.Message);
        }
    }

    public void EndMasteryLevelsContest()
    {
        if (ShouldFinish)
            Save.EndContest();
        else
            Logger.LogError($"Trying to end Mastery Levels Contest but cannot start. {Status}");
    }
}

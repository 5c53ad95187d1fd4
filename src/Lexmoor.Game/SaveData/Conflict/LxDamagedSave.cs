namespace LexmoorSolitaire;

/// <summary>Follows a save that could not be read from its discovery until the player has been told what became of it.</summary>
public static class LxDamagedSave
{
    private static readonly VtAppPrefInt Outcome = VtAppPref.Int(0, "LxPlayerDataController.DamagedSaveOutcome");

    // Offline the player is told once in a run that the progress is to come back; they are told again once it has.
    private static bool _toldWhileAwaiting;

    public static LxDamagedSaveOutcome Current => (LxDamagedSaveOutcome)Outcome.Value;

    /// <summary>True when the player should hear about the save now.</summary>
    public static bool IsNoticeDue(bool online) =>
        Current switch
        {
            LxDamagedSaveOutcome.AwaitingCloud => !online && !_toldWhileAwaiting,
            LxDamagedSaveOutcome.None => false,
            _ => true,
        };

    public static void Found()
    {
        _toldWhileAwaiting = false;
        Set(LxDamagedSaveOutcome.AwaitingCloud);
    }

    /// <summary>Records what the cloud held, if a damaged save is waiting for it.</summary>
    public static void Settle(LxDamagedSaveOutcome outcome)
    {
        if (Current == LxDamagedSaveOutcome.AwaitingCloud)
            Set(outcome);
    }

    public static void Told()
    {
        if (Current == LxDamagedSaveOutcome.AwaitingCloud)
            _toldWhileAwaiting = true;
        else
            Set(LxDamagedSaveOutcome.None);
    }

    private static void Set(LxDamagedSaveOutcome outcome)
    {
        Outcome.Value = (int)outcome;
        Preferences.Save();
    }
}

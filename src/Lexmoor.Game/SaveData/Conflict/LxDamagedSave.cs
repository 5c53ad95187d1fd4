namespace LexmoorSolitaire;

/// <summary>What became of a save that could not be read.</summary>
public enum LxDamagedSaveOutcome
{
    None,

    /// <summary>The save was set aside and a new one begun; whether the cloud holds the progress is not known yet.</summary>
    AwaitingCloud,

    RestoredFromCloud,

    NotInCloud,
}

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

/// <summary>Tells the player that the save on the device could not be read, and what has become of their progress.</summary>
public sealed class LxStateDamagedSaveDialog : LxStateInfoDialog
{
    private LxDamagedSaveOutcome _outcome;

    protected override string Header => Texts(_outcome).Header;

    protected override string Body => Texts(_outcome).Body;

    public static (string Header, string Body) Texts(LxDamagedSaveOutcome outcome) =>
        outcome switch
        {
            LxDamagedSaveOutcome.RestoredFromCloud => (
                "Save Restored!",
                "Your progress on this device could not be read, so it has been restored from the cloud."
            ),
            LxDamagedSaveOutcome.NotInCloud => (
                "Save Damaged",
                "Your progress on this device could not be read, and the cloud holds no copy of it.\n\nA new game has begun."
            ),
            _ => (
                "Save Damaged",
                "Your progress on this device could not be read.\n\nIf it was saved to the cloud, it will be restored the next time you play online."
            ),
        };

    protected override void OnStart(VtState? previous)
    {
        _outcome = LxDamagedSave.Current;
        LxDamagedSave.Told();
        base.OnStart(previous);
    }
}

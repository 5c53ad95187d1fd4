/*
 * Shows the notice about an unreadable save, with texts chosen by the outcome that LxDamagedSave
 * has recorded. Starting the dialog also marks the notice as told.
 */
namespace LexmoorSolitaire;

/// <summary>Tells the player that the save on the device could not be read, and what has become of their progress.</summary>
public sealed class LxStateDamagedSaveDialog : LxStateInfoDialog
{
    private LxDamagedSaveOutcome _outcome;

    protected override string Header => Texts(_outcome).Header;

    protected override string Body => Texts(_outcome).Body;

    /// <summary>
    /// None shares the last texts with AwaitingCloud.
    /// </summary>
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
        // Copied before Told, which resets a settled outcome to None. Read afterwards,
        // RestoredFromCloud would already be gone, and the player would see the "Save Damaged"
        // texts instead of "Save Restored!".
        _outcome = LxDamagedSave.Current;
        LxDamagedSave.Told();
        base.OnStart(previous);
    }
}

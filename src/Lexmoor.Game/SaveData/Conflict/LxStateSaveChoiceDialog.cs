/*
 * Gives the choice dialogs their shared conflict and their common ending. A caller sets the
 * conflict through OnWillStart before pushing the state, and OnReset drops it, so a reused state
 * needs a new one.
 */
namespace LexmoorSolitaire;

/// <summary>One of the dialogs in which the player chooses between two saves.</summary>
public abstract class LxStateSaveChoiceDialog<T> : LxStateAccountDialog<T>
    where T : LxUILayerableDialog
{
    private SaveConflict? _conflict;

    protected SaveConflict Conflict =>
        _conflict ?? throw new InvalidOperationException($"{this} was started without a conflict.");

    public void OnWillStart(SaveConflict conflict) => _conflict = conflict;

    protected override void OnReset() => _conflict = null;

    protected void Resolve(bool keepCloudSave)
    {
        LxAnalytics.TrackPlayerSaveChosenFromConflict(keepCloudSave, Conflict.Type);
        var result = Conflict.Choose(keepCloudSave);
        // The login resolution takes the result alone, since it carries the platform and resolver;
        // the single-account one also needs the type. False marks this as the player's own choice,
        // not a silent restore.
        if (Conflict.Type == PlayerSaveConflictType.SocialLoginContention)
        {
            var merge = Get<LxStateLoginConflictResolution>();
            merge.OnWillStart(result);
            PushModal(merge);
        }
        else
        {
            var resolution = Get<LxStatePlayerSaveSingleAccountResolution>();
            resolution.OnWillStart(result, Conflict.Type, autoApplyReinstallCloudSave: false);
            PushModal(resolution);
        }
    }
}

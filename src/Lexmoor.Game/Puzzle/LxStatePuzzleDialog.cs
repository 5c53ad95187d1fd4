namespace LexmoorSolitaire;

/// <summary>
/// A dialog of a running level. Each of its presses sounds what it does (a click, or the handler's own sound, such as
/// the close sound of a button that only closes), and its way out adds nothing, so that one press is heard once. It
/// holds the level's timers, as every state of the level outside play does.
/// </summary>
public abstract class LxStatePuzzleDialog<T> : LxStateDialogBase<T>, ILxPuzzleStateTickTimer
    where T : LxUILayerableDialog
{
    protected sealed override LxSoundId CloseSfx => LxSoundId.None;
}

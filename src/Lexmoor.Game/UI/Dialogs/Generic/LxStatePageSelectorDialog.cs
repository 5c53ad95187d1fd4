/*
 * Fills the selector panel from the enter payload, listens for a pick while the state runs, and
 * closes with an ExitPayload holding the picked entry, or null on cancel.
 */
namespace LexmoorSolitaire;

/// <summary>Lets the player pick one entry of a titled list.</summary>
public sealed class LxStatePageSelectorDialog : LxStateDialogBase<LxPageSelectorDialog>
{
    public readonly record struct EnterPayload(string Title, IReadOnlyList<LxPageSelectorEntry.Data>? Data);

    /// <summary><paramref name="Selected"/> is null when the player cancelled.</summary>
    public readonly record struct ExitPayload(LxPageSelectorEntry.Data? Selected);

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnStart(VtState? previous)
    {
        var (title, data) = StateMachine.GetPayload<EnterPayload>();
        // Null data is logged and the dialog still opens, with whatever title and entries the
        // panel already had; an empty list instead hides all entries.
        if (data is null)
            Logger.LogError("Payload should be specified for Page Selector!");
        else
            Dialog.Initialize(title, data);

        Dialog.EntryClicked += OnEntryClicked;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        // Pairs with the subscription in OnStart; without it the panel would go on calling this
        // state after its visit.
        Dialog.EntryClicked -= OnEntryClicked;
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // This panel sets no OkButton, so only the close button leads here.
        if (buttonType != ButtonType.Cancel)
            throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, null);
        CloseDialog(new ExitPayload(null));
    }

    /// <summary>
    /// A second tap during the way out is ignored by CloseDialogAsync, so the first pick stands.
    /// </summary>
    private void OnEntryClicked(LxPageSelectorEntry.Data entryData) => CloseDialog(new ExitPayload(entryData));
}

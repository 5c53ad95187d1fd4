/*
 * Runs the welcome dialog of the active collection event. OnStart keeps the event's handler, fills
 * the dialog and marks the collection as encountered; Update then refreshes the timer, and a
 * button closes with an ExitPayload. The handler field also tells OnStop whether the start got as
 * far as subscribing.
 */
namespace LexmoorSolitaire;

/// <summary>Introduces a collection event as it opens; closing with play asks home to start a level.</summary>
public sealed class LxStateHomeCollectionsWelcomeDialog : LxStateDialogBase<LxHomeCollectionsWelcomeDialog>, IVtUpdater
{
    private LxCollectionEventHandler? _eventHandler;

    /// <summary>Whether the player chose to play at once.</summary>
    public sealed record ExitPayload(bool PlayPuzzleRequested);

    public bool UpdateEnabled { get; set; } = true;

    protected override void OnStart(VtState? previous)
    {
        // Without an event there is nothing to show, so the state pops itself before it subscribes
        // or calls base.OnStart.
        if (App.LiveEventsService?.CollectionEvent is not { } handler)
        {
            Logger.LogError("Collection Event Dialog was opened without active collection event!");
            PopModal();
            return;
        }
        _eventHandler = handler;
        var dialog = Dialog;
        // An unknown theme key leaves the picture that the dialog was built with.
        if (App.AddressablesManager.FindCollectionTheme(handler.EventSpecificConfig.ThemeBlueprint.Key) is { } theme)
            dialog.SetCollectionTheme(theme);
        dialog.SetCollectionName(handler.CollectionModel.CollectionName);
        dialog.SetTimeRemaining(handler.RemainingTime);
        dialog.InfoClicked += OnInfoClicked;
        handler.CollectionModel.SetEncountered();
        base.OnStart(previous);
    }

    public void Update()
    {
        // Covered by the help page, the timer rests; it catches up on return because RemainingTime
        // is read afresh.
        if (IsOnTop && _eventHandler is { } handler)
            Dialog.SetTimeRemaining(handler.RemainingTime);
    }

    /// <summary>
    /// Only Ok asks to play; every other button closes with false.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialog(new ExitPayload(PlayPuzzleRequested: buttonType == ButtonType.Ok));

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // A null handler means that OnStart left early and InfoClicked was never subscribed.
        if (_eventHandler is null)
            return;
        _eventHandler = null;
        Dialog.InfoClicked -= OnInfoClicked;
    }

    private void OnInfoClicked()
    {
        // Naming DarkeningLayer among the layers below makes the help page stand as a card.
        if (IsOnTop)
            PushModal(
                Get<LxStateHomeCollectionsHelpDialog>()
                    .Over(UILayerableId.DarkeningLayer, UILayerableId.CollectionsWelcomeDialog)
            );
    }
}

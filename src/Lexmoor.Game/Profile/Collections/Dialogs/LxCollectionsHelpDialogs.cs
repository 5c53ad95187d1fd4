namespace LexmoorSolitaire;

/// <summary>Welcomes the player to a new collection event.</summary>
public sealed class LxHomeCollectionsWelcomeDialog : LxUILayerableDialog
{
    private readonly LxLiveEventTimerWidget _timerLabel;
    private readonly Image _panoImage;
    private readonly Label _messageLabel;
    private readonly LxButton _infoButton;

    public LxHomeCollectionsWelcomeDialog()
    {
        Layout(
            Kit.Dialog(
                "Collection Event",
                out CloseButton,
                Kit.Picture(Art.Portrait, 880, 360).AsIcon(out _panoImage),
                Kit.Row(
                    Kit.View(new LxLiveEventTimerWidget(), out _timerLabel),
                    Kit.Spacer(),
                    Kit.RoundButton(Art.Help, Tone.Blue, out _infoButton, 96)
                ),
                Kit.Text(out _messageLabel, TextStyle.Body),
                Kit.Button("Play", Tone.Green, out OkButton)
            )
        );
        _infoButton.Clicked += () => InfoClicked?.Invoke();
        CloseButton!.Node.Named("CloseCollectionWelcome");
    }

    public event Action? InfoClicked;

    public string Message => _messageLabel.Text;

    public void SetCollectionTheme(LxCollectionsThemeConfig theme) => _panoImage.Sprite = theme.Pano;

    public void SetCollectionName(string name) =>
        _messageLabel.Text = $"Welcome to the {name}! Collect Event Cards to earn unique Portraits!";

    public void SetTimeRemaining(TimeSpan time) => _timerLabel.SetTimeRemaining(time);
}

/// <summary>Introduces a collection event as it opens; closing with play asks home to start a level.</summary>
public sealed class LxStateHomeCollectionsWelcomeDialog : LxStateDialogBase<LxHomeCollectionsWelcomeDialog>, IVtUpdater
{
    private LxCollectionEventHandler? _eventHandler;

    /// <summary>Whether the player chose to play at once.</summary>
    public sealed record ExitPayload(bool PlayPuzzleRequested);

    public bool UpdateEnabled { get; set; } = true;

    protected override void OnStart(VtState? previous)
    {
        if (App.LiveEventsService?.CollectionEvent is not { } handler)
        {
            Logger.LogError("Collection Event Dialog was opened without active collection event!");
            PopModal();
            return;
        }
        _eventHandler = handler;
        var dialog = Dialog;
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
        if (IsOnTop && _eventHandler is { } handler)
            Dialog.SetTimeRemaining(handler.RemainingTime);
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialog(new ExitPayload(PlayPuzzleRequested: buttonType == ButtonType.Ok));

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (_eventHandler is null)
            return;
        _eventHandler = null;
        Dialog.InfoClicked -= OnInfoClicked;
    }

    private void OnInfoClicked()
    {
        if (IsOnTop)
            PushModal<LxStateHomeCollectionsHelpDialog>();
    }
}

/// <summary>How the collection event works.</summary>
public sealed class LxHomeCollectionsHelpDialog : LxUILayerableDialog
{
    public LxHomeCollectionsHelpDialog()
    {
        Layout(
            Kit.Dialog(
                "How It Works",
                out CloseButton,
                Kit.ListRow(Art.Card, "Clear the event cards on the tableau and win the level to keep them."),
                Kit.ListRow(Art.Token, "Every full set of event cards fills a gift box."),
                Kit.ListRow(Art.Gift, "Open gift boxes for pieces of portraits; enough pieces make a portrait yours."),
                Kit.ListRow(Art.Trophy, "Collect every portrait of the set to win its grand prize."),
                Kit.Button("Got It", Tone.Green, out OkButton)
            )
        );
    }
}

/// <summary>A help page of the collections over the dialog that asked, which stays in sight; any button closes it.</summary>
public abstract class LxStateCollectionsHelpDialog<T> : LxStateDialogBase<T>
    where T : LxUILayerableDialog
{
    private VtState? _previousState;

    /// <summary>The layers to show for the state below, this dialog's last.</summary>
    protected abstract UILayerableId[] DisplayOver(VtState? below);

    protected override UILayerableId[] GetDisplayState() => DisplayOver(_previousState);

    protected override void OnReset() => _previousState = null;

    protected override void OnStart(VtState? previous)
    {
        _previousState = Opener ?? previous;
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}

/// <summary>Explains the collection event, from its welcome, its page or a level's goal.</summary>
public sealed class LxStateHomeCollectionsHelpDialog : LxStateCollectionsHelpDialog<LxHomeCollectionsHelpDialog>
{
    protected override UILayerableId[] DisplayOver(VtState? below) =>
        below switch
        {
            // The album is dimmed behind the help, whose sheet covers only part of it.
            LxStateHomeCollectionsEventDialog =>
            [
                UILayerableId.CollectionsEventDialog,
                UILayerableId.DarkeningLayer,
                DialogId,
            ],
            LxStateHomeCollectionsWelcomeDialog =>
            [
                UILayerableId.DarkeningLayer,
                UILayerableId.CollectionsWelcomeDialog,
                DialogId,
            ],
            // Over the board, from the event cards' goal, the cards are dimmed too: their letters lay over its buttons.
            _ => [UILayerableId.DarkeningLayer, DialogId],
        };
}

/// <summary>How the duplicates meter works.</summary>
public sealed class LxHomeCollectionsDuplicatesHelpDialog : LxUILayerableDialog
{
    public LxHomeCollectionsDuplicatesHelpDialog()
    {
        Layout(
            Kit.Dialog(
                "Duplicates",
                out CloseButton,
                Kit.ListRow(Art.Portrait, "Pieces of a portrait you already own go into the duplicates meter."),
                Kit.ListRow(Art.GiftPlum, "A full meter opens a duplicates box, with pieces you still need."),
                Kit.Button("Got It", Tone.Green, out OkButton)
            )
        );
    }
}

/// <summary>Explains the duplicates meter over the album that shows it.</summary>
public sealed class LxStateHomeCollectionsDuplicatesHelpDialog
    : LxStateCollectionsHelpDialog<LxHomeCollectionsDuplicatesHelpDialog>
{
    protected override UILayerableId[] DisplayOver(VtState? below) =>
        below switch
        {
            // The album is dimmed behind the help, whose sheet covers only part of it.
            LxStateHomeCollectionsEventDialog =>
            [
                UILayerableId.CollectionsEventDialog,
                UILayerableId.DarkeningLayer,
                DialogId,
            ],
            LxStateHomeCollectionsPreviewDialog =>
            [
                UILayerableId.CollectionsPreviewDialog,
                UILayerableId.DarkeningLayer,
                DialogId,
            ],
            _ => [DialogId],
        };
}

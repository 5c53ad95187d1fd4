/*
 * Reads a configuration from the enter payload, writes it into the shared confirmation panel and
 * lets the base class open the panel and bind its buttons. A click comes back through
 * OnButtonClick, which closes the dialog with the answer as a bool for the state below.
 */
namespace LexmoorSolitaire;

/// <summary>Asks a yes-or-no question over any display state, and closes with true or false.</summary>
public sealed class LxStateBasicConfirmationDialog : LxStateDialogBase<LxBasicConfirmationDialog>
{
    private BasicConfirmationConfiguration _config;

    /// <summary>The enter payload: the texts, the buttons to show and the layers to keep below.</summary>
    public record struct BasicConfirmationConfiguration
    {
        public UILayerableId[]? UnderlyingDisplayState { get; set; }
        public string? HeaderText { get; set; }
        public string? BodyText { get; set; }
        public string? ButtonConfirmationText { get; set; }
        public string? ButtonCancelText { get; set; }
        public bool OnlyShowCancel { get; set; }
        public bool OnlyShowConfirm { get; set; }
    }

    /// <summary>
    /// Bottom first: the opener's layers, then the darkening over them, then the dialog. With no
    /// opener's layers, only the last two are listed.
    /// </summary>
    protected override UILayerableId[] GetDisplayState() =>
        [.. _config.UnderlyingDisplayState ?? [], UILayerableId.DarkeningLayer, DialogId];

    protected override void OnReset() => _config = default;

    protected override void OnStart(VtState? previous)
    {
        // Must come before the base start, which opens the panel and so calls GetDisplayState, and
        // that reads _config.
        _config = StateMachine.GetPayload<BasicConfirmationConfiguration>();
        base.OnStart(previous);

        var dialog = Dialog;
        dialog.TextHeader.Text = _config.HeaderText ?? "";
        dialog.TextMessage.Text = _config.BodyText ?? "";
        // A null or empty text falls back to the default, so a button is not left blank; the
        // header and message may be empty.
        dialog.TextConfirmation.Text = _config.ButtonConfirmationText is { Length: > 0 } yes ? yes : "Yes";
        dialog.TextCancel.Text = _config.ButtonCancelText is { Length: > 0 } no ? no : "No";
        // With neither flag set both buttons show, and with both set they show too, as each flag
        // keeps its own button. OnlyShowCancel alone hides the ok button, and OnlyShowConfirm
        // alone hides the close button.
        dialog.OkButton?.Node.SetActive(_config.OnlyShowConfirm || !_config.OnlyShowCancel);
        dialog.CloseButton?.Node.SetActive(_config.OnlyShowCancel || !_config.OnlyShowConfirm);
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialog(
            buttonType switch
            {
                ButtonType.Ok => true,
                ButtonType.Cancel => false,
                _ => throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, null),
            }
        );
}

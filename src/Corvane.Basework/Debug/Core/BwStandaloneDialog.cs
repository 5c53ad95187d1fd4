using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>A question or an alert laid over the debug panel.</summary>
public sealed class BwStandaloneDialog
{
    private readonly DebugElement _dialogOverlay;
    private readonly DebugElement _dialogContainer;
    private readonly DebugLabel _dialogTitle;
    private readonly DebugLabel _dialogContent;
    private readonly DebugElement _dialogButtonContainer;
    private readonly DebugButton _closeButton;
    private readonly List<DialogButton> _buttons;
    private readonly Action? _onClosed;
    private DebugElement? _parentPanel;

    public BwStandaloneDialog(string title, string content, List<DialogButton>? buttons = null, Action? onClosed = null)
    {
        (Title, Content, _buttons, _onClosed) = (title, content, buttons ?? [], onClosed);
        _dialogOverlay = new DebugElement("Dialog") { PickingIgnore = false };
        _dialogOverlay.AddToClassList("bw-dialog-overlay");
        _dialogContainer = _dialogOverlay.Add(new DebugElement("Container") { PickingIgnore = false });
        _dialogContainer.AddToClassList("bw-dialog-container");
        _dialogContainer.RegisterClick(() => { });
        _closeButton = _dialogContainer.Add(new DebugButton("×", CloseDialog));
        _closeButton.AddToClassList("bw-dialog-close-button");
        _dialogTitle = _dialogContainer.Add(new DebugLabel(title));
        _dialogTitle.AddToClassList("bw-dialog-title");
        _dialogContent = _dialogContainer.Add(new DebugLabel(content));
        _dialogContent.AddToClassList("bw-dialog-content");
        _dialogButtonContainer = _dialogContainer.Add(new DebugElement("Buttons"));
        _dialogButtonContainer.AddToClassList("bw-dialog-button-container");
        CreateDialogButtons();
        // Only a press on the dim area around the box closes it; the box itself takes its own presses.
        _dialogOverlay.RegisterClick(CloseDialog);
        _dialogOverlay.Display = false;
    }

    public sealed record DialogButton(string Text, Action? Action, bool CloseDialogAfterAction = true);

    public string Title { get; }
    public string Content { get; }
    public bool IsOpen { get; private set; }
    public DebugElement Element => _dialogOverlay;

    public void AttachToPanel(DebugElement? debugPanel)
    {
        if (debugPanel is null)
        {
            Log.Warning("BwStandaloneDialog: Cannot attach to null debug panel");
            return;
        }
        _parentPanel = debugPanel;
        debugPanel.Add(_dialogOverlay);
        OpenDialog();
    }

    public void OpenDialog()
    {
        IsOpen = true;
        _dialogOverlay.Display = true;
    }

    public void CloseDialog()
    {
        IsOpen = false;
        _dialogOverlay.Display = false;
        if (_parentPanel is not null)
        {
            _parentPanel.Remove(_dialogOverlay);
            _parentPanel = null;
        }
        _onClosed?.Invoke();
    }

    private void CreateDialogButtons()
    {
        foreach (var child in _dialogButtonContainer.Children.ToList())
            _dialogButtonContainer.Remove(child);
        foreach (var button in _buttons)
        {
            var option = _dialogButtonContainer.Add(
                new DebugButton(button.Text, () => HandleDialogButtonClick(button))
            );
            option.AddToClassList("bw-dialog-option-button");
        }
    }

    private void HandleDialogButtonClick(DialogButton button)
    {
        button.Action?.Invoke();
        if (button.CloseDialogAfterAction)
            CloseDialog();
    }
}

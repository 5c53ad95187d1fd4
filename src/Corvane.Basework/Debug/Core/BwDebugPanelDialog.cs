using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>Shows at most one question or alert at a time over the debug panel on screen.</summary>
public static class BwDebugPanelDialog
{
    private static BwStandaloneDialog? _currentDialog;

    public static bool IsDialogOpen => _currentDialog is not null;

    public static BwStandaloneDialog? CurrentDialog => _currentDialog;

    public static void ShowConfirmation(
        string title,
        string message,
        Action? onConfirmed = null,
        Action? onCancelled = null
    )
    {
        if (RefuseSecond())
            return;
        ShowDialog(
            title,
            message,
            [
                new(
                    "Yes",
                    () =>
                    {
                        CloseCurrentDialog();
                        onConfirmed?.Invoke();
                    }
                ),
                new(
                    "No",
                    () =>
                    {
                        CloseCurrentDialog();
                        onCancelled?.Invoke();
                    }
                ),
            ]
        );
    }

    public static void ShowAlert(string title, string message, Action? onOk = null)
    {
        if (RefuseSecond())
            return;
        ShowDialog(
            title,
            message,
            [
                new(
                    "OK",
                    () =>
                    {
                        CloseCurrentDialog();
                        onOk?.Invoke();
                    }
                ),
            ]
        );
    }

    public static void ShowDialog(string title, string message, List<BwStandaloneDialog.DialogButton>? buttons = null)
    {
        if (RefuseSecond())
            return;
        if (FindDebugPanel() is not { } panel)
        {
            Log.Warning("BwDebugPanelDialogService: Could not find .debug-panel element to attach dialog");
            return;
        }
        _currentDialog = new BwStandaloneDialog(title, message, buttons, () => _currentDialog = null);
        _currentDialog.AttachToPanel(panel);
    }

    public static void CloseCurrentDialog()
    {
        var dialog = _currentDialog;
        _currentDialog = null;
        dialog?.CloseDialog();
    }

    public static void ForceCloseAnyDialog() => CloseCurrentDialog();

    public static DebugElement? FindDebugPanel()
    {
        foreach (var view in Stage.Root.GetAllInChildren<DebugUiView>(includeInactive: false))
        {
            if (FindDebugPanelRecursive(view.Document) is { } panel)
                return panel;
        }
        return null;
    }

    public static DebugElement? FindDebugPanelRecursive(DebugElement element) =>
        element.Q<DebugElement>(className: "debug-panel");

    private static bool RefuseSecond()
    {
        if (_currentDialog is null)
            return false;
        Log.Warning("BwDebugPanelDialogService: Cannot show dialog - another dialog is already active");
        return true;
    }
}

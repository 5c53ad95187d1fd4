namespace Corvane.Basework;

/// <summary>How the mock dialogs of the two age bridges differ.</summary>
internal sealed record MockDialogStyle(
    string Title,
    string ConfirmText,
    float Dimming,
    bool ConfirmsOnOutsideClick,
    bool KindScrollsWithEditor = false
);

namespace Corvane.Basework;

/// <summary>How the mock dialogs of the two age bridges differ.</summary>
/// <param name="CornerRadius">The box's, in the panel's pixels.</param>
internal sealed record MockDialogStyle(
    string Title,
    string ConfirmText,
    float Dimming,
    float CornerRadius,
    bool ConfirmsOnOutsideClick,
    bool KindScrollsWithEditor = false
);

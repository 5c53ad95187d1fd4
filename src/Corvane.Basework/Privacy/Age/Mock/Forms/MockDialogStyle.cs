using Motor;

namespace Corvane.Basework;

/// <summary>How the mock dialogs of the two age bridges differ.</summary>
/// <param name="CornerRadius">The box's, in the panel's pixels.</param>
/// <param name="ConfirmButton">Makes the button that confirms the choice, given what it runs.</param>
internal sealed record MockDialogStyle(
    string Title,
    Func<Action, Node> ConfirmButton,
    float Dimming,
    float CornerRadius,
    bool ConfirmsOnOutsideClick,
    bool KindScrollsWithEditor = false
);

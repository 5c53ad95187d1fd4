using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>The platform controls, added to a group by chained calls.</summary>
public static class BwDebugExtensions
{
    public static IMenuDebugGroup AddBwHiddenLabel(
        this IMenuDebugGroup group,
        string name,
        string text,
        string? userButtonText = null,
        Action? userButtonClicked = null
    ) =>
        Then(
            group,
            group.AddAndGetControl(new BwHiddenLabelDebugControl(name, text, userButtonText, userButtonClicked))
        );

    public static IMenuDebugGroup AddBwHiddenLabel(
        this IMenuDebugGroup group,
        string name,
        Func<string?> getText,
        string? userButtonText = null,
        Action? userButtonClicked = null
    ) =>
        Then(
            group,
            group.AddAndGetControl(new BwHiddenLabelDebugControl(name, getText, userButtonText, userButtonClicked))
        );

    public static IMenuDebugGroup AddBwLabelButton(
        this IMenuDebugGroup group,
        string name,
        string value,
        Action? clicked
    ) => Then(group, group.AddAndGetControl(new BwLabelButtonMenuDebugControl(name, value, clicked)));

    public static IMenuDebugGroup AddBwLabelButton(
        this IMenuDebugGroup group,
        string name,
        Func<string?> polledValue,
        Action? clicked
    ) => Then(group, group.AddAndGetControl(new BwLabelButtonMenuDebugControl(name, polledValue, clicked)));

    public static IMenuDebugGroup AddBwDateTimeButton(
        this IMenuDebugGroup group,
        string name,
        Func<DateTime?> polledValue,
        Action? clicked = null
    ) =>
        group.AddBwLabelButton(
            name,
            () => GetTimestampString(polledValue()),
            () => DateTimeButtonOnClick(polledValue(), clicked)
        );

    public static IMenuDebugGroup AddBwDateTimeButton(
        this IMenuDebugGroup group,
        string name,
        DateTime? value,
        Action? clicked = null
    ) => group.AddBwLabelButton(name, GetTimestampString(value), () => DateTimeButtonOnClick(value, clicked));

    public static IMenuDebugGroup AddBwColorButton(
        this IMenuDebugGroup group,
        string name,
        Color color,
        Action? clicked = null
    ) => Then(group, group.AddAndGetControl(new BwColorButtonMenuDebugControl(name, color, clicked)));

    public static IMenuDebugGroup AddBwColorButton(
        this IMenuDebugGroup group,
        string name,
        Func<Color> polledColor,
        Action? clicked = null
    ) => Then(group, group.AddAndGetControl(new BwColorButtonMenuDebugControl(name, polledColor, clicked)));

    public static IMenuDebugGroup AddButtonWithConfirmation(
        this IMenuDebugGroup group,
        string buttonName,
        string confirmTitle,
        string confirmMessage,
        Action onConfirmed,
        Action? onCancelled = null
    ) =>
        group.AddButton(
            buttonName,
            () => BwDebugPanelDialog.ShowConfirmation(confirmTitle, confirmMessage, onConfirmed, onCancelled)
        );

    public static IMenuDebugGroup AddButtonWithConfirmation(
        this IMenuDebugGroup group,
        string buttonName,
        string confirmTitle,
        Func<string> getConfirmMessage,
        Action onConfirmed,
        Action? onCancelled = null
    ) =>
        group.AddButton(
            buttonName,
            () => BwDebugPanelDialog.ShowConfirmation(confirmTitle, getConfirmMessage(), onConfirmed, onCancelled)
        );

    public static IMenuDebugGroup AddBwColorButtonWithConfirmation(
        this IMenuDebugGroup group,
        string buttonName,
        Color color,
        string confirmTitle,
        string confirmMessage,
        Action onConfirmed,
        Action? onCancelled = null
    ) =>
        group.AddBwColorButton(
            buttonName,
            color,
            () => BwDebugPanelDialog.ShowConfirmation(confirmTitle, confirmMessage, onConfirmed, onCancelled)
        );

    public static IMenuDebugGroup AddBwColorButtonWithAlert(
        this IMenuDebugGroup group,
        string buttonName,
        Color color,
        string alertTitle,
        string alertMessage,
        Action? onOk = null
    ) => group.AddBwColorButton(buttonName, color, () => BwDebugPanelDialog.ShowAlert(alertTitle, alertMessage, onOk));

    public static IMenuDebugGroup AddButtonWithAlert(
        this IMenuDebugGroup group,
        string buttonName,
        string alertTitle,
        string alertMessage,
        Action? onOk = null
    ) => group.AddButton(buttonName, () => BwDebugPanelDialog.ShowAlert(alertTitle, alertMessage, onOk));

    public static IMenuDebugGroup AddButtonWithAlert(
        this IMenuDebugGroup group,
        string buttonName,
        string alertTitle,
        Func<string> getAlertMessage,
        Action? onOk = null
    ) => group.AddButton(buttonName, () => BwDebugPanelDialog.ShowAlert(alertTitle, getAlertMessage(), onOk));

    public static string GetTimestampString(DateTime? dateTime) =>
        dateTime is { } value ? BwDebugConstants.DateTimeToStringUsingCurrentKind(value) : "";

    public static void DateTimeButtonOnClick(DateTime? dateTime, Action? clicked = null)
    {
        var text = GetTimestampString(dateTime);
        if (!string.IsNullOrWhiteSpace(text))
            CopyToClipboard(text);
        BwDebugConstants.ToggleCurrentDateTimeKind();
        clicked?.Invoke();
    }

    public static void CopyToClipboard(string text) => Clipboard.Text = text;

    private static IMenuDebugGroup Then(IMenuDebugGroup group, object _) => group;
}

using System.Globalization;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>What every platform page shares: time-outs, colours and how date-times are written.</summary>
public static class BwDebugConstants
{
    public const string ISO_8601_SHORT_FORMAT = "yyyy-MM-ddTHH:mm:sszzz";
    public const int DEBUG_TASK_TIMEOUT = 3000;
    public static readonly Color DefaultButtonColor = new(0.7f, 0.7f, 0.7f, 1);
    public static readonly Color Red = new(1, 0, 0, 1);

    private static DateTimeKind _currentDateTimeKind = DateTimeKind.Utc;

    public static DateTimeKind CurrentDateTimeKind => _currentDateTimeKind;

    public static void ToggleCurrentDateTimeKind() =>
        _currentDateTimeKind = _currentDateTimeKind == DateTimeKind.Local ? DateTimeKind.Utc : DateTimeKind.Local;

    public static string DateTimeToStringUsingCurrentKind(DateTime dateTime)
    {
        var moment = new DateTimeOffset(
            dateTime.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(dateTime, DateTimeKind.Utc) : dateTime
        );
        var shown = _currentDateTimeKind == DateTimeKind.Utc ? moment.ToUniversalTime() : moment.ToLocalTime();
        return shown.ToString(ISO_8601_SHORT_FORMAT, CultureInfo.InvariantCulture);
    }
}

/// <summary>Shortens texts for display.</summary>
public static class StringHelper
{
    public static string StartString(string? value, int length, string? overflow = null)
    {
        if (value is null)
            return "";
        if (value.Length <= length)
            return value;
        return value[..Math.Max(0, length)] + overflow;
    }

    /// <summary>A secret on screen: its length and last four characters only.</summary>
    public static string Masked(string? secret) =>
        string.IsNullOrEmpty(secret) ? ""
        : secret.Length <= 4 ? new string('•', secret.Length)
        : $"•••• {secret[^4..]} ({secret.Length} characters)";
}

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

/// <summary>The standard way a page shows a value that can be copied.</summary>
public static class BwCoreDebugExtensions
{
    public static IMenuDebugGroup AddBwFormattedLabelCopyButton(
        this IMenuDebugGroup group,
        string name,
        string? value,
        IDebugNotificationManager notifier,
        string? copyOverrideValue = null,
        int displayValueLength = 19
    ) =>
        group.AddBwLabelButton(
            name,
            StringHelper.StartString(value, displayValueLength, "..."),
            () => notifier.NotifyAndCopyToClipboard(copyOverrideValue ?? value ?? "", 4000)
        );

    public static IMenuDebugGroup AddBwFormattedLabelCopyButton(
        this IMenuDebugGroup group,
        string name,
        Func<string?> polledValue,
        IDebugNotificationManager notifier,
        Func<string?>? copyOverrideValue = null,
        int displayValueLength = 19
    ) =>
        group.AddBwLabelButton(
            name,
            () => StringHelper.StartString(polledValue(), displayValueLength, "..."),
            () => notifier.NotifyAndCopyToClipboard(copyOverrideValue?.Invoke() ?? polledValue() ?? "", 4000)
        );

    /// <summary>A secret: shown masked, copied whole, and the notice masks it too.</summary>
    public static IMenuDebugGroup AddBwSecretCopyButton(
        this IMenuDebugGroup group,
        string name,
        Func<string?> secret,
        IDebugNotificationManager notifier
    ) =>
        group.AddBwLabelButton(
            name,
            () => StringHelper.Masked(secret()),
            () => notifier.NotifySecretCopied(secret() ?? "", 4000)
        );
}

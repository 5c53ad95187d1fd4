using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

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

namespace Corvane.Basework.DebugPanels;

/// <summary>The notification area of a platform page.</summary>
public interface IDebugNotificationManager
{
    IDebugNotification NotifyInfo(string message, int? ms = null);
    IDebugNotification NotifyWarning(string message, int? ms = null);
    IDebugNotification NotifyError(string message, int? ms = null);
    IDebugNotification NotifyAndCopyToClipboard(string value, int? ms = 4000);

    /// <summary>Copies a token or key whole, and shows only its length and last characters.</summary>
    IDebugNotification NotifySecretCopied(string secret, int? ms = 4000);
    IDebugNotification NotifyAction(string buttonIdAndText, Action<IDebugNotification> actionCallback, int? ms = null);
    IDebugNotification ConfirmAction(
        string message,
        Action<IDebugNotification> confirmActionCallback,
        string? confirmButtonText = null,
        string? cancelButtonText = null,
        int? ms = null
    );
    void NotifyRestartRequired(string message);
    void ClearAllNotifications();
}

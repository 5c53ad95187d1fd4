using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>Shows a page's notices as the controls of its "Notifications" group.</summary>
public sealed class MenuDebugNotificationManager : IDebugNotificationManager
{
    private const string Tag = "bw.core";

    private readonly IMenuDebugGroup _notificationGroup;
    private readonly MenuDebugNotificationControlList _notificationControls = new();
    private readonly IMenuDebugNotificationControl _clearAllControl;
    private readonly IMenuDebugNotificationControl _restartRequiredButton;
    private IMenuDebugNotificationControl? _restartRequiredLabel;

    public MenuDebugNotificationManager(IMenuDebugPage page)
    {
        _notificationGroup = page.Group("Notifications");
        _clearAllControl = CreateButtonControl("Clear All", ClearAllNotifications);
        _restartRequiredButton = CreateButtonControl(
            "Restart REQUIRED",
            () =>
            {
                _notificationControls.Clear();
                Application.Quit();
            }
        );
        _notificationControls.ControlListUpdated += UpdateNotifications;
    }

    public bool RestartRequired
    {
        get;
        set
        {
            field = value;
            UpdateNotifications();
        }
    }

    public IMenuDebugGroup Group => _notificationGroup;

    public IDebugNotification NotifyInfo(string message, int? ms = null) => NotifyInternalMessage("info", message, ms);

    public IDebugNotification NotifyWarning(string message, int? ms = null)
    {
        if (!string.IsNullOrEmpty(message))
            BWDebug.LogWarning(message, Tag);
        return NotifyInternalMessage("warn", message, ms);
    }

    public IDebugNotification NotifyError(string message, int? ms = null)
    {
        if (!string.IsNullOrEmpty(message))
            BWDebug.LogError(message, Tag);
        return NotifyInternalMessage("error", message, ms);
    }

    public IDebugNotification NotifyAndCopyToClipboard(string value, int? ms = 4000)
    {
        BwDebugExtensions.CopyToClipboard(value);
        return AddCopied(StringHelper.StartString(value, 100, "..."), ms);
    }

    public IDebugNotification NotifySecretCopied(string secret, int? ms = 4000)
    {
        BwDebugExtensions.CopyToClipboard(secret);
        return AddCopied(StringHelper.Masked(secret), ms);
    }

    // A copy is always acknowledged, an empty value included.
    private DebugNotification AddCopied(string shown, int? ms)
    {
        var control = CreateLabelControl("copied", shown, ms);
        _notificationControls.Add(control);
        return new DebugNotification(_notificationControls, control);
    }

    public IDebugNotification NotifyAction(
        string buttonIdAndText,
        Action<IDebugNotification> actionCallback,
        int? ms = null
    )
    {
        if (string.IsNullOrEmpty(buttonIdAndText))
        {
            BWDebug.LogWarning(
                "Failed to Notify Action: '" + buttonIdAndText + "'. buttonIdAndText must not be null or empty.",
                Tag
            );
            return DebugNotification.Default;
        }
        DebugNotification? notification = null;
        var control = CreateButtonControl(buttonIdAndText, () => Guard(() => actionCallback(notification!)), ms);
        notification = new DebugNotification(_notificationControls, control);
        _notificationControls.Add(control);
        return notification;
    }

    public IDebugNotification ConfirmAction(
        string message,
        Action<IDebugNotification> confirmActionCallback,
        string? confirmButtonText = null,
        string? cancelButtonText = null,
        int? ms = null
    )
    {
        var prompt = NotifyInternalMessage("warn", message, ms);
        DebugNotification? confirm = null;
        DebugNotification? cancel = null;
        void ClearAll()
        {
            prompt.ClearNotification();
            confirm?.ClearNotification();
            cancel?.ClearNotification();
        }
        var confirmControl = CreateLabelButtonControl(
            "confirm",
            confirmButtonText ?? "Confirm",
            () =>
            {
                Guard(() => confirmActionCallback(confirm!));
                Guard(ClearAll);
            },
            ms
        );
        confirm = new DebugNotification(_notificationControls, confirmControl);
        var cancelControl = CreateLabelButtonControl("cancel", cancelButtonText ?? "Cancel", ClearAll, ms);
        cancel = new DebugNotification(_notificationControls, cancelControl);
        _notificationControls.Add(confirmControl);
        _notificationControls.Add(cancelControl);
        return cancel;
    }

    public void NotifyRestartRequired(string message)
    {
        if (string.IsNullOrEmpty(message))
            _restartRequiredLabel = null;
        else
        {
            _restartRequiredLabel = CreateLabelControl("info", message);
            BWDebug.LogWarning(message, Tag);
        }
        RestartRequired = true;
    }

    public void ClearAllNotifications() => _notificationControls.Clear();

    public static IMenuDebugNotificationControl CreateLabelControl(string name, string value, int? ms = null) =>
        MenuDebugNotificationControl.Create(new LabelMenuDebugControl(name, value), ms);

    public static IMenuDebugNotificationControl CreateButtonControl(string name, Action clicked, int? ms = null) =>
        MenuDebugNotificationControl.Create(new ButtonMenuDebugControl(name, clicked), ms);

    public static IMenuDebugNotificationControl CreateLabelButtonControl(
        string name,
        string value,
        Action clicked,
        int? ms = null
    ) => MenuDebugNotificationControl.Create(new BwLabelButtonMenuDebugControl(name, value, clicked), ms);

    private IDebugNotification NotifyInternalMessage(string controlId, string message, int? ms)
    {
        if (string.IsNullOrEmpty(controlId))
        {
            BWDebug.LogWarning(
                "Failed to Notify Message: '" + controlId + "'. controlId must not be null or empty.",
                Tag
            );
            return DebugNotification.Default;
        }
        if (string.IsNullOrEmpty(message))
        {
            BWDebug.LogWarning("Failed to Notify Message: '" + message + "'. message must not be null or empty.", Tag);
            return DebugNotification.Default;
        }
        var control = CreateLabelControl(controlId, message, ms);
        _notificationControls.Add(control);
        return new DebugNotification(_notificationControls, control);
    }

    private void UpdateNotifications()
    {
        _notificationGroup.RemoveControls();
        var controls = new List<IMenuDebugControl>();
        if (RestartRequired)
        {
            if (_restartRequiredLabel is not null)
                controls.Add(_restartRequiredLabel.Control);
            controls.Add(_restartRequiredButton.Control);
        }
        controls.AddRange(_notificationControls.GetControls().Select(notice => notice.Control));
        if (_notificationControls.GetControls().Count > 0)
            controls.Add(_clearAllControl.Control);
        _notificationGroup.AddControls(controls);
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }
}

using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>A notice on a page, which its holder can take away.</summary>
public interface IDebugNotification
{
    void ClearNotification();
}

public sealed class DebugNotification(MenuDebugNotificationControlList? list, IMenuDebugNotificationControl? control)
    : IDebugNotification
{
    public static readonly DebugNotification Default = new(null, null);

    public void ClearNotification()
    {
        if (list is not null && control is not null)
            list.Remove(control);
    }
}

public interface IMenuDebugNotificationControl
{
    IMenuDebugControl Control { get; }
    int? AutoClearMs { get; }
}

public sealed class MenuDebugNotificationControl(IMenuDebugControl control, int? autoClearMs)
    : IMenuDebugNotificationControl
{
    public IMenuDebugControl Control => control;
    public int? AutoClearMs => autoClearMs;

    public static MenuDebugNotificationControl Create(IMenuDebugControl control, int? autoClearMs) =>
        new(control, autoClearMs);
}

/// <summary>The notices of a page, each of which may take itself away after its delay.</summary>
public class MenuDebugNotificationControlList
{
    private readonly List<IMenuDebugNotificationControl> _controls = [];

    public event Action? ControlListUpdated;

    public IReadOnlyList<IMenuDebugNotificationControl> GetControls() => _controls;

    public void Add(IMenuDebugNotificationControl control)
    {
        _controls.Add(control);
        TrySetupAutoClear(control);
        OnControlListUpdated();
    }

    public bool Remove(IMenuDebugNotificationControl control)
    {
        if (!_controls.Remove(control))
            return false;
        OnControlListUpdated();
        return true;
    }

    public void Clear()
    {
        _controls.Clear();
        OnControlListUpdated();
    }

    public virtual void OnControlListUpdated()
    {
        try
        {
            ControlListUpdated?.Invoke();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    public void TrySetupAutoClear(IMenuDebugNotificationControl control)
    {
        if (control.AutoClearMs is not { } ms)
            return;
        try
        {
            // Scaled game time would stop with the game; a notice goes in real time.
            FrameLoop
                .DelayUnscaled(ms / 1000.0)
                .ContinueWith(_ => Remove(control), TaskScheduler.FromCurrentSynchronizationContext());
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }
}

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
        return NotifyInternalMessage("copied", StringHelper.StartString(value, 100, "..."), ms);
    }

    public IDebugNotification NotifySecretCopied(string secret, int? ms = 4000)
    {
        BwDebugExtensions.CopyToClipboard(secret);
        return NotifyInternalMessage("copied", StringHelper.Masked(secret), ms);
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

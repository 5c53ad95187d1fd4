using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>A custom player id kept in app storage, and a login with it (which only a development server allows).</summary>
[BaseworkDebugPage("Custom Login")]
public sealed class CustomLoginPage : BaseworkAppDebugPage
{
    public const string CustomIdKey = "cid";
    private const string Prefix = "cid-";

    private IMenuDebugGroup _customLoginGroup = null!;
    private string _customPlayerIdKey = Prefix;
    private string? _customPlayerId;
    private IStorageHandle? _storageHandle;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        _customLoginGroup = page.Group("Custom Login");
        try
        {
            _storageHandle = RequireApp().Storage.GetStorageHandle(StorageScope.App);
            _customPlayerIdKey = _storageHandle.GetString(CustomIdKey, DefaultKey) ?? DefaultKey;
            _customPlayerId = _storageHandle.GetString(_customPlayerIdKey, null);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load Custom Login; " + error.Message);
            return;
        }
        UpdateCustomLoginGroup();
    }

    private string DefaultKey => Prefix + (App?.Config.AppId ?? "");

    private void UpdateCustomLoginGroup()
    {
        var group = _customLoginGroup;
        group.RemoveControls();
        group.AddStringInput(
            "Custom Id Key",
            () => _customPlayerIdKey,
            key =>
            {
                _customPlayerIdKey = key;
                _storageHandle!.SetString(CustomIdKey, key);
                Notify.NotifyInfo("Updated '" + key + "'", 4000);
            }
        );
        if (string.IsNullOrWhiteSpace(_customPlayerId))
        {
            group.AddButton("Create Custom Id", Create);
            return;
        }
        group
            .AddStringInput(
                "Custom Id",
                () => _customPlayerId ?? "",
                id =>
                {
                    _customPlayerId = id;
                    _storageHandle!.SetString(_customPlayerIdKey, id);
                    Notify.NotifyInfo("Updated '" + _customPlayerIdKey + "':'" + id + "'", 4000);
                }
            )
            .AddButton(
                "Clear Custom Id",
                () =>
                {
                    _customPlayerId = null;
                    _storageHandle!.DeleteKey(_customPlayerIdKey);
                    Notify.NotifyInfo("Cleared '" + _customPlayerIdKey + "':''", 4000);
                    UpdateCustomLoginGroup();
                }
            )
            .AddButton("Custom Login", Login);
    }

    private void Create()
    {
        if (
            string.IsNullOrWhiteSpace(_customPlayerIdKey)
            || !_customPlayerIdKey.StartsWith(Prefix, StringComparison.Ordinal)
        )
        {
            _customPlayerIdKey = DefaultKey;
            Notify.NotifyWarning("Invalid value; Updated Custom Id Key: '" + _customPlayerIdKey + "'");
        }
        _customPlayerId = BWHelpers.NewGuid();
        _storageHandle!.SetString(_customPlayerIdKey, _customPlayerId);
        Notify.NotifyInfo("Created '" + _customPlayerIdKey + "':'" + _customPlayerId + "'", 4000);
        UpdateCustomLoginGroup();
    }

    private async void Login()
    {
        var (key, id) = (_customPlayerIdKey, _customPlayerId ?? "");
        try
        {
            var response = await App!.Identity.CustomLogin(App.Config.AppId, id);
            Notify.NotifyInfo("Custom Login Complete for '" + key + "':'" + id + "'", 4000);
            Notify.NotifyInfo("StatusCode: " + response.StatusCode, 4000);
        }
        catch (Exception error)
        {
            Notify.NotifyError(error.Message);
        }
        UpdateCustomLoginGroup();
    }
}

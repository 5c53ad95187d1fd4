using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Storage.DebugPanels;

/// <summary>What the platform keeps in its storage, a group per handle, with a key's value and its deletion.</summary>
[BaseworkDebugPage("Storage", Priority = -1000)]
public sealed class StorageDebugPanel : BaseworkAppDebugPage
{
    private readonly Dictionary<IStorageHandle, IMenuDebugGroup> _storageScopeGroups = [];
    private IMenuDebugGroup _generalGroup = null!;

    private IStorageService Storage => App!.Storage;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        _generalGroup = page.Group("General")
            .AddButton("Refresh", Refresh)
            .AddButton(
                "Delete All Files & Keys",
                () =>
                    Notify.ConfirmAction(
                        "Are you sure you wan to Delete all Files & Keys from Storage?",
                        _ =>
                        {
                            Storage.DeleteAllFilesAndKeys(null);
                            Refresh();
                        }
                    )
            );
        Refresh();
    }

    public void Refresh()
    {
        foreach (var scope in Enum.GetValues<StorageScope>())
            UpdateStorageScopeGroup(scope);
    }

    public void UpdateStorageScopeGroup(StorageScope scope)
    {
        try
        {
            foreach (var handle in Storage.GetAllStorageHandles(scope))
                ShowHandle(scope, handle);
        }
        catch (Exception error)
        {
            Notify.NotifyError(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Failed to Load StorageDebugPanel:UpdateStorageScopeGroup({0}; {1}",
                    scope,
                    error.Message
                )
            );
        }
    }

    private void ShowHandle(StorageScope scope, IStorageHandle handle)
    {
        var shortName = StringHelper.StartString(handle.Namespace, 27, "...");
        if (!_storageScopeGroups.TryGetValue(handle, out var group))
            _storageScopeGroups[handle] = group = Page.Group(scope + "." + shortName, foldout: false);
        group.RemoveControls();
        group.AddLabel("Scope", () => scope.ToString()).AddLabel("Namespace", () => shortName);
        var keys = handle.Keys.ToList();
        if (keys.Count == 0)
        {
            group.AddLabel("No Keys", "Storage contains no data.");
            return;
        }
        var (currentKey, currentValue) = (keys[0], "");
        void SyncValue()
        {
            currentValue = "";
            if (string.IsNullOrWhiteSpace(currentKey) || !handle.HasKey(currentKey))
                return;
            if (handle.GetString(currentKey, null) is { Length: > 0 } text)
                currentValue = text;
            else if (handle.GetInt(currentKey, int.MinValue) is var number && number != int.MinValue)
                currentValue = number.ToString(CultureInfo.InvariantCulture);
        }
        group
            .AddDropDown(
                "Key",
                keys,
                key =>
                {
                    currentKey = key;
                    SyncValue();
                },
                () => currentKey
            )
            .AddBwHiddenLabel(
                "Value",
                () => currentValue,
                "Copy",
                () => Notify.NotifyAndCopyToClipboard(currentValue, 4000)
            )
            .AddButton(
                "Delete Key",
                () =>
                    Notify.ConfirmAction(
                        "Are you sure you wan to Delete Key:'" + currentKey + "' from Storage?",
                        _ =>
                        {
                            handle.DeleteKey(currentKey);
                            Refresh();
                        }
                    )
            );
        SyncValue();
    }
}

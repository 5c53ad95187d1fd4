namespace Vantorra;

/// <summary>Loads one piece of content by key, at most once, and holds it until it is released.</summary>
public sealed class VtAddressableHandle<T>(string key)
    where T : class
{
    private Task<T?>? _load;

    public string Key { get; } = key;

    public T? Asset => _load is { IsCompletedSuccessfully: true } ? _load.Result : null;

    public VtLoadStatus Status =>
        _load is not { IsCompleted: true } ? VtLoadStatus.None
        : Asset is null ? VtLoadStatus.Failed
        : VtLoadStatus.Succeeded;

    /// <summary>All content ships with the game, so there are never bytes to wait for.</summary>
    public VtDownloadStatus DownloadStatus => new(0, 0, Status != VtLoadStatus.None);

    /// <summary>Whether the load succeeded; a failed one is not tried again before <see cref="Release"/>.</summary>
    public async Task<bool> LoadAssetAsync() => await (_load ??= LoadAsync()) is not null;

    /// <summary>Lets go of a finished load; one that is still running is kept.</summary>
    public void Release()
    {
        if (Status != VtLoadStatus.None)
            _load = null;
    }

    private async Task<T?> LoadAsync()
    {
        await FrameLoop.NextFrame();
        return Resources.Load<T>(Key);
    }
}

namespace LexmoorSolitaire;

/// <summary>Asks the player for a review. A desktop has no review sheet, so this comes down to opening the store page.</summary>
public sealed class NativeAppReviewHandler
{
    private static readonly VtLogger Logger = new(nameof(NativeAppReviewHandler));

    /// <summary>There is no review information to fetch ahead of time here.</summary>
    public Task TryPreRequest(bool force = false) => Task.CompletedTask;

    /// <summary>Answers whether a review sheet ran, which it never does.</summary>
    public Task<bool> LaunchReviewFlow()
    {
        Logger.Log("Starting app review flow");
        Logger.Log("playReviewInfo is null");
        DirectlyOpenStore();
        return Task.FromResult(false);
    }

    public void DirectlyOpenStore()
    {
        if (LxStaticGameConfig.AndroidProdStoreUrl is { Length: > 0 } url)
            Application.OpenUrl(url);
    }
}

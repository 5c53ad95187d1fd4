using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// Asks the player for a review on the platform's own review sheet, and opens the store page where there is none
/// (always, on a desktop).
/// </summary>
public sealed class NativeAppReviewHandler(Func<IReviewService> createReviewService)
{
    private const int CheckFrequencyMilliseconds = 50;
    private const int TimeoutMilliseconds = 2000;

    private static readonly VtLogger Logger = new(nameof(NativeAppReviewHandler));

    private ReviewInfo? _playReviewInfo;
    private IReviewService? _reviewManager;

    public NativeAppReviewHandler()
        : this(static () => new DesktopReviewService()) { }

    /// <summary>Fetches what a review sheet needs ahead of time, unless that is held already and not forced.</summary>
    public async Task TryPreRequest(bool force = false)
    {
        _reviewManager ??= createReviewService();
        if (!force && _playReviewInfo is not null)
            return;
        var request = _reviewManager.RequestReviewFlow();
        await TaskExtensions.WaitFor(request, CheckFrequencyMilliseconds, TimeoutMilliseconds);
        if (request.Error != ReviewErrorCode.NoError)
        {
            Logger.LogError($"App Review Error: {request.Error}");
            _playReviewInfo = null;
        }
        else
            _playReviewInfo = request.Result;
    }

    /// <summary>Shows the review sheet; true when it ran. Without one, it opens the store page and answers false.</summary>
    public async Task<bool> LaunchReviewFlow()
    {
        Logger.Log("Starting app review flow");
        _reviewManager ??= createReviewService();
        await TryPreRequest(force: false);
        if (_playReviewInfo is null)
        {
            Logger.Log("playReviewInfo is null");
            DirectlyOpenStore();
            return false;
        }
        Logger.Log("android LaunchReviewFlow() started.");
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        await TaskExtensions.WaitFor(launch, CheckFrequencyMilliseconds, TimeoutMilliseconds);
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Logger.LogError($"App Review Error: {launch.Error}");
            DirectlyOpenStore();
            return false;
        }
        Logger.Log($"android reviewOp IsSuccessful = {launch.Result}");
        return launch.Result;
    }

    public void DirectlyOpenStore()
    {
        if (LxStaticGameConfig.AndroidProdStoreUrl is { Length: > 0 } url)
            Application.OpenUrl(url);
    }
}

using Motor;

namespace Lexmoor.Services;

/// <summary>
/// A desktop has no review sheet: every request ends at once without information for one, so that the game opens
/// the store page instead.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewInfo>();
        request.Complete(null);
        return request;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new ReviewOperation<bool>();
        launch.Fail(ReviewErrorCode.ErrorLaunchingFlow);
        return launch;
    }
}

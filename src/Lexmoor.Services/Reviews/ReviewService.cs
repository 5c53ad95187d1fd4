using Motor;

namespace Lexmoor.Services;

/// <summary>Why the review service could not do what it was asked.</summary>
public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}

/// <summary>What the review service needs to show one review sheet.</summary>
public sealed class ReviewInfo;

/// <summary>A request to the review service, which is waited for until it is done.</summary>
public sealed class ReviewOperation<T> : IWaitObject
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    public T? Result { get; private set; }

    public bool KeepWaiting => !IsDone;

    public void Complete(T? result) => (Result, IsDone) = (result, true);

    public void Fail(ReviewErrorCode error) => (Error, IsDone) = (error, true);
}

/// <summary>The platform's in-app review: information for a sheet is asked for first, then the sheet is shown.</summary>
public interface IReviewService
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Shows the sheet; its result says whether it ran, never what the player chose.</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}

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

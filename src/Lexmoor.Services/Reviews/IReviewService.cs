using Motor;

namespace Lexmoor.Services;

/// <summary>The platform's in-app review: information for a sheet is asked for first, then the sheet is shown.</summary>
public interface IReviewService
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Shows the sheet; its result says whether it ran, never what the player chose.</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}

using Motor;

namespace Lexmoor.Services;

/// <summary>What the review service needs to show one review sheet.</summary>
public sealed class ReviewInfo;

namespace Vantorra;

/// <summary>How much of a piece of content has still to come over the network.</summary>
public readonly record struct VtDownloadStatus(long TotalBytes, long DownloadedBytes, bool IsDone);

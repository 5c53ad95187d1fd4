namespace Corvane.AdMediation;

/// <summary>The writing side of <see cref="IAdHistory"/>.</summary>
public interface IAdHistoryManager : IAdHistory
{
    /// <summary>A banner that is not recorded as new only moves the time of its last record.</summary>
    void RecordAdWatch(
        AdDetails? adDetails,
        AdType adType,
        string adUnitId,
        AdReference adReference,
        string? placement,
        string? sessionId,
        int sessionElapsedSeconds,
        bool recordBannerAsNew
    );

    void DeleteAllHistory();
}

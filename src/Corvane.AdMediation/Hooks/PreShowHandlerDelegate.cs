namespace Corvane.AdMediation;

/// <summary>Asked just before an ad shows; answers how many frames the show should wait.</summary>
public delegate int PreShowHandlerDelegate(AdType adType, string placement);

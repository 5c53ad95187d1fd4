namespace Corvane.AdMediation;

/// <summary>A banner grew or shrank.</summary>
public delegate void AdBannerEvent(string adUnitId, string placement);

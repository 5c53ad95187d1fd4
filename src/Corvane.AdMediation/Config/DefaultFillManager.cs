namespace Corvane.AdMediation;

/// <summary>Names the library's own fill manager.</summary>
public static class DefaultFillManager
{
    /// <summary>The fill settings of every ad reference.</summary>
    public sealed class Config
    {
        public Dictionary<AdReference, AdFillInfo>? AdReferenceIdToAdFillInfo { get; set; }
    }
}

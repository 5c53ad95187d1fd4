namespace Corvane.AdMediation;

/// <summary>Which ad an event is about.</summary>
public sealed record AdInformation(AdType AdType, AdReference AdReference, string AdUnitId, AdPosition AdPosition);

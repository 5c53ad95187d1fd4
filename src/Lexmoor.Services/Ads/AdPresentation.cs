namespace Lexmoor.Services;

/// <summary>One showing of the card; the serial number counts the run's showings from 0, so that the card can vary.</summary>
public sealed record AdPresentation(bool IsRewarded, string Placement, int Serial);

namespace Lexmoor.Services;

/// <summary>
/// One showing of the card; the serial number counts the run's showings from 0, so that the card can vary.
/// The custom data is the game's text for this show, none when it gave none.
/// </summary>
public sealed record AdPresentation(bool IsRewarded, string Placement, int Serial, string? CustomData = null);

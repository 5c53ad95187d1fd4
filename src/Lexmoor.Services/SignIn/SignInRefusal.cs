namespace Lexmoor.Services;

/// <summary>An entry that was turned down, with a reason worded for the player.</summary>
public sealed record SignInRefusal(string Name, string Reason);

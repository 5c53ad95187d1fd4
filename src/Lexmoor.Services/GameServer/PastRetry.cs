namespace Lexmoor.Services;

/// <summary>A retry that was made: its exponential delay and the delay really waited, in milliseconds.</summary>
public readonly record struct PastRetry(int ExponentialDelayMs, int ChosenDelayMs);

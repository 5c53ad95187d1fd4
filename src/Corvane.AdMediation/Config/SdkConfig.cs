namespace Corvane.AdMediation;

/// <summary>No longer read: the SDK key lives in the SDK's own settings.</summary>
public readonly record struct SdkConfig(string? SdkKey);

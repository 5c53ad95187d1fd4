namespace Lexmoor.Services;

/// <summary>How much the attribution SDK logs.</summary>
public enum AttributionLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}

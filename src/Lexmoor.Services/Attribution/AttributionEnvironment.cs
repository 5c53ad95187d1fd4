namespace Lexmoor.Services;

/// <summary>Whether attribution data counts as test traffic.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

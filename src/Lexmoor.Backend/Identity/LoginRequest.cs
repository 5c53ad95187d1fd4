/*
 * Carries the device ids, which must be given, and optional wishes that have defaults.
 */
namespace Lexmoor.Backend;

/// <summary>What every kind of login sends.</summary>
internal record LoginRequest
{
    public required DeviceIds DeviceIds { get; init; }
    public DeviceDetails DeviceDetails { get; init; } = new();
    public CreateAccountOption CreateAccount { get; init; } = CreateAccountOption.FALSE;
    public string? LastPlayerToken { get; init; }
    /// <summary>
    /// In seconds; null, zero or less gives the longest lifetime, and larger values are cut to it.
    /// </summary>
    public double? TokenExpiration { get; init; }
}

/*
 * Holds the fields common to all logins; ModelFactory fills them on a copy, except ClientMetadata,
 * which the copy shares.
 */
namespace Corvane.Basework;

/// <summary>What every kind of login sends.</summary>
public abstract record LoginRequestBase : WireRecord
{
    public string? LastPlayerToken { get; init; }
    public string? CreatedAt { get; init; }
    public DeviceIds? DeviceIds { get; init; }
    public DeviceDetails? DeviceDetails { get; init; }
    /// <summary>
    /// Left unset, this is IF_NOT_EXISTS, the enumeration's zero value.
    /// </summary>
    public CreateAccountOption CreateAccount { get; init; }
    public Dictionary<string, string> ClientMetadata { get; } = new() { ["bw.core"] = "3.6.0" };
    public float? TokenExpiration { get; init; }
}

using System.Net.NetworkInformation;
using Motor;

namespace Lexmoor.Services;

/// <summary>One thing that the metagame systems need in order to reach their server.</summary>
public interface INetworkProbe
{
    /// <summary>The answer of the last check, which is the last one known.</summary>
    bool IsOnline { get; }

    Task<bool> CheckAsync(CancellationToken token = default);
}

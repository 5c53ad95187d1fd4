namespace Corvane.Basework;

/// <summary>Reads and shifts the clock of the player's account.</summary>
public interface IDebugAccountOffsetTime
{
    Task<DebugAccountOffsetTimeResponse> GetDebugAccountOffsetTime(CancellationToken cancellationToken = default);
    Task<string> SetDebugAccountOffsetTime(
        long? timeOffsetSec,
        long? expectedTimeOffsetSec,
        CancellationToken cancellationToken = default
    );
}

/*
 * Chooses between the player's server time and Time.UtcNow by a live-ops flag, which stays false
 * until UpdateFromConfigs has run.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The game's clock over the platform library's server time.</summary>
public sealed class LxServerTimeNew(IServerTimeService serverTimeService, LxConfigManager configManager) : ILxServerTime
{
    public bool IsEnabled { get; private set; }

    public bool IsServerTimeAvailable => !IsEnabled || serverTimeService.IsServerTimeAvailable;

    public DateTime? UtcNow => IsEnabled ? serverTimeService.GetPlayerServerTime()?.UtcDateTime : Time.UtcNow;

    /// <summary>
    /// Falls back to Time.UtcNow while server time is enabled but still null.
    /// </summary>
    public DateTime UtcNowAlwaysAvailable => UtcNow ?? Time.UtcNow;

    public void UpdateFromConfigs() => IsEnabled = configManager.GetLiveOpsScheduleConfig().ServerTimeEnabled;
}

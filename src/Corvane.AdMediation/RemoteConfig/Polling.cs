using Motor;

namespace Corvane.AdMediation;

/// <summary>Waits for platform state that announces no change.</summary>
internal static class Polling
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100);

    /// <summary>Whether the condition came true within the patience.</summary>
    public static async Task<bool> Until(Func<bool> condition, TimeSpan patience, CancellationToken token)
    {
        var deadline = Time.UtcNow + patience;
        while (!condition())
        {
            if (Time.UtcNow >= deadline)
                return false;
            await Task.Delay(Period, Time.Provider, token);
        }
        return true;
    }
}

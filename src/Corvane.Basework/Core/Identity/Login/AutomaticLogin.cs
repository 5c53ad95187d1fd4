using Motor;

namespace Corvane.Basework;

/// <summary>Decides when the device logs in: once in every run, and again whenever its token is about to lapse, backing off after failures.</summary>
internal sealed class AutomaticLogin(
    IDeviceLoginEndpoint login,
    IJwtService jwt,
    IServerTimeService serverTime,
    NetworkConfig config,
    Action<Exception> onError
)
{
    private const int TokenRefreshWithinExpirationSeconds = 60;
    private const float MaxJitterSeconds = 0.25f;

    private readonly BWRandom _random = new();
    private bool _isInFlight;
    private float _delayTimer;
    private int _backoffAttempts;

    /// <summary>Whether any login of this run has stored a token.</summary>
    public bool HasLoggedIn { get; set; }

    public void Update()
    {
        if (ShouldFetchNewToken())
            FetchNewToken().Forget();
        _delayTimer -= Time.Delta;
    }

    private bool ShouldFetchNewToken()
    {
        if (_isInFlight || _delayTimer > 0)
            return false;
        if (!HasLoggedIn || jwt.AccessToken is not { ValidAndCurrent: true, ExpiresAt: { } expiry })
            return true;
        return serverTime.GetServerTime() is { } now
            && expiry < now.UtcDateTime.AddSeconds(TokenRefreshWithinExpirationSeconds);
    }

    private async Task FetchNewToken()
    {
        // In floating point, because the count keeps growing during long offline play.
        _delayTimer = MathF.Min(
            MathF.Pow(2, _backoffAttempts) + _random.Range(0f, MaxJitterSeconds),
            config.MaxBackoffSecs
        );
        _isInFlight = true;
        try
        {
            var limit =
                config.SendRequestTimeout > 0
                    ? TimeSpan.FromSeconds(config.SendRequestTimeout)
                    : Timeout.InfiniteTimeSpan;
            using var deadline = new CancellationTokenSource(limit, Time.Provider);
            await login.DeviceLogin(deadline.Token);
            _backoffAttempts = 0;
        }
        catch (Exception error)
        {
            _backoffAttempts++;
            onError(error);
        }
        finally
        {
            _isInFlight = false;
        }
    }
}

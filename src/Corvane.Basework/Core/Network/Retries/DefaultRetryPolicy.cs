/*
 * Sorts failures by kind and passes those worth another try to the base policy, which refuses
 * cancellations and works out the delay. The base gets int.MaxValue as its limit, so the cap that
 * matters is the one set here.
 */
namespace Corvane.Basework;

/// <summary>Retries a lost connection or a rejected token until cancelled, and any other HTTP error twenty times.</summary>
public class DefaultRetryPolicy() : RetryOnErrorPolicy(int.MaxValue)
{
    public const int Max500Retries = 20;

    public override bool ShouldRetryOnException(
        RequestInfo requestInfo,
        int retryCount,
        Exception error,
        out int delayInMilliSeconds
    )
    {
        // The count is 0 after the first attempt, so 0 to 19 pass the second arm; at 20 a protocol
        // error falls through to the later arms.
        var mayPass = error switch
        {
            BwNetworkExceptions.BwNetworkConnectionException => true,
            BwNetworkExceptions.BwNetworkProtocolException when retryCount < Max500Retries => true,
            BwException failure => requestInfo.AccessTokenProvider is not null
                && failure.Name == ServerErrorCodes.UNAUTHORIZED.Code,
            _ => false,
        };
        return mayPass
            ? base.ShouldRetryOnException(requestInfo, retryCount, error, out delayInMilliSeconds)
            : GiveUp(out delayInMilliSeconds);
    }
}

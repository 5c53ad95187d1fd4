using System.Globalization;

namespace Lexmoor.Backend;

/// <summary>Gives every reply the backend's own time, and every failure the error record.</summary>
internal sealed class ReplyConventions(BackendContext context)
{
    // Refusals less than this apart are one burst, told in one line of the log.
    internal static readonly TimeSpan RefusalBurstGap = TimeSpan.FromSeconds(10);

    private readonly Lock _refusalGate = new();
    private long? _lastRefusal;

    // The header's text changes once a second, and each reply would otherwise write it out again.
    private DateText _date = new(long.MinValue, "");

    private sealed record DateText(long Second, string Text);

    /// <summary>The backend's time now, as the Date header gives it: to the second.</summary>
    private string DateNow()
    {
        var now = context.Time.GetUtcNow();
        var second = now.ToUnixTimeSeconds();
        var date = Volatile.Read(ref _date);
        if (date.Second != second)
        {
            date = new DateText(second, now.ToString("R"));
            Volatile.Write(ref _date, date);
        }
        return date.Text;
    }

    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        // The Date header is the client's only source of server time.
        http.Response.OnStarting(
            static state =>
            {
                var (conventions, response) = ((ReplyConventions, HttpResponse))state;
                response.Headers.Date = conventions.DateNow();
                return Task.CompletedTask;
            },
            (this, http.Response)
        );

        if (await RunAsync(http, next) is { } refusal && !http.Response.HasStarted)
        {
            var retryAfter = refusal switch
            {
                TooManyRequestsException tooMany => tooMany.RetryAfter,
                DatabaseUnavailableException unavailable => unavailable.RetryAfter,
                _ => (TimeSpan?)null,
            };
            if (retryAfter is { } wait)
                http.Response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds)
                    .ToString("0", CultureInfo.InvariantCulture);
            await refusal.ToReply().WriteAsync(http.Response);
        }
    }

    private async Task<ApiException?> RunAsync(HttpContext http, RequestDelegate next)
    {
        if (context.Faults.Refuses(http.Request.Path))
            return new ApiException(500, "INTERNAL_ERROR", "The request could not be served.");
        try
        {
            await next(http);
            return http.Response.StatusCode is 404 or 405 ? ApiException.NotFound("There is no such route.") : null;
        }
        catch (DatabaseUnavailableException refusal)
        {
            LogRefusal(refusal);
            return refusal;
        }
        catch (ApiException refusal)
        {
            return refusal;
        }
        catch (BadHttpRequestException error)
        {
            return new ApiException(error.StatusCode, "INVALID_PAYLOAD", error.Message);
        }
        catch (Exception error)
            when (error is IOException or OperationCanceledException && http.RequestAborted.IsCancellationRequested)
        {
            return null;
        }
        catch (Exception error)
        {
            context.Log.Error($"{http.Request.Method} {http.Request.Path} failed: {error}");
            return new ApiException(500, "INTERNAL_ERROR", "The request could not be served.");
        }
    }

    // A full or restarting database server turns away every request for a while: the operator hears of it once, when
    // the refusals start, and again only after a quiet spell, rather than once for each request of the burst.
    private void LogRefusal(DatabaseUnavailableException refusal)
    {
        var now = Environment.TickCount64;
        bool starts;
        lock (_refusalGate)
        {
            starts = _lastRefusal is not { } last || now - last >= (long)RefusalBurstGap.TotalMilliseconds;
            _lastRefusal = now;
        }
        if (starts)
            context.Log.Warn(
                $"No connection to the database could be had ({refusal.Reason}): requests are answered 503 until one "
                    + $"is, and this is logged again only after {RefusalBurstGap.TotalSeconds:0} s without a refusal."
            );
    }
}

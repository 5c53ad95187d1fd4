using System.Globalization;

namespace Lexmoor.Backend;

/// <summary>Gives every reply the backend's own time, and every failure the error record.</summary>
internal sealed class ReplyConventions(BackendContext context)
{
    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        // The Date header is the client's only source of server time.
        http.Response.OnStarting(() =>
        {
            http.Response.Headers.Date = context.Time.GetUtcNow().ToString("R");
            return Task.CompletedTask;
        });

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
}

using System.Text.RegularExpressions;

namespace Lexmoor.Backend;

/// <summary>Serves the content bundles that were published into the data folder, each under its SHA-256.</summary>
internal sealed partial class BundleService(BackendContext context) : IBackendService
{
    // Past the routes' transactions: a large download must not hold up the database.
    public void MapRoutes(Routes routes) => routes.Endpoints.MapGet("bundles/{hash}", Serve);

    [GeneratedRegex(@"\A[0-9a-f]{64}\z")]
    private static partial Regex Sha256();

    private async Task Serve(HttpContext http)
    {
        var file =
            http.Request.RouteValues["hash"] is string hash && Sha256().IsMatch(hash)
                ? new FileInfo(Path.Combine(context.Options.DataFolder, "bundles", hash))
                : null;
        if (file is not { Exists: true })
        {
            await ApiException.NotFound("There is no such bundle.").ToReply().WriteAsync(http.Response);
            return;
        }

        http.Response.ContentType = "application/zip";
        http.Response.ContentLength = file.Length;
        http.Response.Headers.CacheControl = "public, max-age=31536000, immutable";
        await http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }
}

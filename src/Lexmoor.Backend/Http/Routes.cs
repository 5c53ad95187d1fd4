using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>Maps routes whose token, body size and JSON are checked before the handler runs in a transaction.</summary>
/// <remarks>A handler returns a <see cref="Reply"/>, or just the body of a 200, or throws an <see cref="ApiException"/>.</remarks>
public sealed record Routes
{
    public const int DefaultMaxBodyBytes = 64 * 1024;

    private readonly BackendContext _context;
    private readonly List<RouteInfo> _mapped;

    internal Routes(IEndpointRouteBuilder endpoints, BackendContext context, List<RouteInfo> mapped) =>
        (Endpoints, _context, _mapped) = (endpoints, context, mapped);

    /// <summary>For what does not fit a handler, such as a WebSocket. Nothing is checked there.</summary>
    public IEndpointRouteBuilder Endpoints { get; }

    /// <summary>The routes of the platform service, which begin with the app's id and environment.</summary>
    public Routes Platform => Under("{appId}/{appEnv}");

    /// <summary>Routes that exist only in development mode.</summary>
    public Routes DevelopmentOnly => this with { Enabled = Enabled && _context.Options.Development };

    private string Prefix { get; init; } = "";
    private bool Enabled { get; init; } = true;

    public Routes Under(string prefix) => this with { Prefix = $"{Prefix}/{prefix}" };

    public void Get(string path, Access access, Func<Call, object> handle) => Map("GET", path, access, handle);

    public void Post(string path, Access access, Func<Call, object> handle) => Map("POST", path, access, handle);

    public void Post<TBody>(
        string path,
        Access access,
        Func<Call, TBody, object> handle,
        int maxBodyBytes = DefaultMaxBodyBytes
    ) => Map("POST", path, access, handle, maxBodyBytes);

    public void Put<TBody>(
        string path,
        Access access,
        Func<Call, TBody, object> handle,
        int maxBodyBytes = DefaultMaxBodyBytes
    ) => Map("PUT", path, access, handle, maxBodyBytes);

    /// <summary>Maps a route whose JSON body and handler are got ready before the transaction begins.</summary>
    /// <remarks>What is slow or may wait belongs in <paramref name="prepare"/>, which runs alongside other requests.</remarks>
    public void PostPrepared<TBody>(
        string path,
        Access access,
        Func<Request, TBody, ValueTask<Func<Call, object>>> prepare,
        int maxBodyBytes = DefaultMaxBodyBytes
    ) =>
        MapAsync(
            "POST",
            path,
            access,
            maxBodyBytes,
            async request => await prepare(request, await ParseAsync<TBody>(request.Body))
        );

    /// <summary>
    /// Maps a route whose raw body and handler are got ready before the transaction begins: for a route that looks at
    /// who sends before it reads what, parsing with <see cref="ParseAsync"/>.
    /// </summary>
    public void PostPreparedBytes(
        string path,
        Access access,
        Func<Request, ValueTask<Func<Call, object>>> prepare,
        int maxBodyBytes = DefaultMaxBodyBytes
    ) => MapAsync("POST", path, access, maxBodyBytes, prepare);

    /// <summary>Maps a route without a body.</summary>
    public void Map(string method, string path, Access access, Func<Call, object> handle) =>
        MapBytes(method, path, access, 0, _ => handle);

    /// <summary>Maps a route with a JSON body.</summary>
    public void Map<TBody>(
        string method,
        string path,
        Access access,
        Func<Call, TBody, object> handle,
        int maxBodyBytes = DefaultMaxBodyBytes
    ) =>
        MapAsync(
            method,
            path,
            access,
            maxBodyBytes,
            async request =>
            {
                var body = await ParseAsync<TBody>(request.Body);
                return call => handle(call, body);
            }
        );

    /// <summary>Maps a route whose body is turned into its handler before the transaction begins.</summary>
    public void MapBytes(
        string method,
        string path,
        Access access,
        int maxBodyBytes,
        Func<byte[], Func<Call, object>> bind
    ) =>
        MapAsync(
            method,
            path,
            access,
            maxBodyBytes,
            request =>
                request.Body.Length > DefaultMaxBodyBytes
                    ? _context.Limits.LargeBodies.RunAsync(() => bind(request.Body))
                    : ValueTask.FromResult(bind(request.Body))
        );

    private void MapAsync(
        string method,
        string path,
        Access access,
        int maxBodyBytes,
        Func<Request, ValueTask<Func<Call, object>>> prepare
    )
    {
        if (!Enabled)
            return;
        var route = new RouteInfo(method, $"{Prefix}/{path}", access, maxBodyBytes);
        _mapped.Add(route);
        Endpoints.MapMethods(route.Pattern, [method], new RouteHandler(_context, route, prepare).HandleAsync);
    }

    /// <summary>A body as JSON; a large one is read by only a few requests at once, so that a burst of them cannot
    /// take every core.</summary>
    public ValueTask<TBody> ParseAsync<TBody>(byte[] bytes) =>
        bytes.Length > DefaultMaxBodyBytes
            ? _context.Limits.LargeBodies.RunAsync(() => Parse<TBody>(bytes))
            : ValueTask.FromResult(Parse<TBody>(bytes));

    // A string of a record that is not text (an escaped half of a surrogate pair, or a NUL) fails here too; a JSON
    // text inside one is the route's to check, with Json.ParseObjectOfBody.
    private static TBody Parse<TBody>(byte[] bytes)
    {
        try
        {
            if (Json.MayHoldNul(bytes) && !Json.IsWholeText(bytes))
                throw ApiException.InvalidPayload("The body holds a string that is not text.");
            return JsonSerializer.Deserialize<TBody>(bytes, Json.Wire)
                ?? throw ApiException.InvalidPayload("The body is null.");
        }
        catch (JsonException error)
        {
            throw ApiException.InvalidPayload($"The body is not what this route takes, at {error.Path}.");
        }
    }
}

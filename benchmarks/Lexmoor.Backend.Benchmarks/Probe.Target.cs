/*
 * Runs a backend inside the probe's own process and offers HTTP helpers that turn replies and
 * broken connections into plain status codes. StartAsync makes a folder and, if a database is
 * given, a schema name, waits until the host is ready, and only then builds the Target around it.
 * The public request helpers all end in the private SendAsync, which decides what a failed request
 * counts as. DisposeAsync takes everything down in the reverse order of need, and DropSchemaAsync
 * also serves the probes that start separate instances.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using Npgsql;

internal static partial class Probe
{
    /// <summary>
    /// Json is null both for an empty body and for one that is not JSON, so Status has to tell them
    /// apart from an error.
    /// </summary>
    private sealed record Reply(int Status, JsonNode? Json);

    /// <summary>A backend in this process on a folder of its own, and the embedded file or a schema of its own.</summary>
    private sealed class Target : IAsyncDisposable
    {
        private readonly string? _database;
        private readonly string? _schema;
        /// <summary>
        /// Counts only the players made by NewPlayer. Created adds the devices: 3 such players and
        /// 2 devices give 5.
        /// </summary>
        private int _created;

        private Target(BackendHost host, string folder, string? database, string? schema)
        {
            (Host, Folder, _database, _schema) = (host, folder, database, schema);
            Http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 128 })
            {
                BaseAddress = host.Address,
                Timeout = TimeSpan.FromSeconds(60),
            };
            // Read from the same folder, and the same database if there is one, as the host was
            // started on. StartAsync has awaited Ready by now, so the database can be used.
            Keys = database is null
                ? SigningKeys.LoadOrCreate(folder)
                : SigningKeys.LoadOrCreate(folder, host.Context.Database);
        }

        public BackendHost Host { get; }
        public string Folder { get; }
        public HttpClient Http { get; }
        public SigningKeys Keys { get; }
        public TokenAuthority Tokens => Host.Context.Tokens;
        public string ServerKey => Host.ClientSettings["server.key"];
        public List<Device> Devices { get; } = [];
        public int Created => _created + Devices.Count;

        public static async Task<Target> StartAsync(string? database)
        {
            var folder = Directory.CreateTempSubdirectory("lexmoor-probe-").FullName;
            var schema = database is null ? null : "probe_" + Guid.NewGuid().ToString("N")[..12];
            var connection = database is null
                ? null
                : new NpgsqlConnectionStringBuilder(database) { SearchPath = schema }.ToString();
            var host = BackendHost.Start(
                new BackendOptions(folder)
                {
                    Database = connection,
                    // What it would log is what the probes are meant to cause.
                    Log = _ => { },
                },
                TimeProvider.System
            );
            // The constructor uses the host's address and database, so it must not run before this
            // has completed.
            await host.Ready;
            return new Target(host, folder, database, schema);
        }

        public string NewPlayer()
        {
            // Interlocked, so that probes calling this from several threads at once do not lose a
            // count.
            Interlocked.Increment(ref _created);
            // Blocks the calling thread until the transaction is done, which gives callers the new
            // player without an await.
            return Host
                .Context.Database.TransactAsync(db => Players.Create(db, TimeProvider.System.GetUtcNow()))
                .GetAwaiter()
                .GetResult();
        }

        public async Task<Device> DeviceAsync()
        {
            var device = await Device.CreateAsync(Http, Host.AppToken, ServerKey);
            // List is not thread-safe and devices may be created in parallel. The lock is taken
            // only after the creation, so a device that failed is never listed.
            lock (Devices)
                Devices.Add(device);
            return device;
        }

        /// <summary>
        /// For callers that expect some creations to fail: the two listed exceptions become null,
        /// and others still reach the caller.
        /// </summary>
        public async Task<Device?> TryDeviceAsync()
        {
            try
            {
                return await DeviceAsync();
            }
            catch (Exception error) when (error is InvalidOperationException or HttpRequestException)
            {
                return null;
            }
        }

        public async Task<(int Status, string Text)> SendAsync(string method, string path, string? token, string body)
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), path)
            {
                Content = new StringContent(body, Encoding.UTF8, "application/json"),
            };
            if (token is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            return await SendAsync(request);
        }

        /// <summary>
        /// Sends a body of the given size without announcing its length, so a server can learn the
        /// size only by reading. Spaces in ASCII take one byte each, so the character count is the
        /// byte count.
        /// </summary>
        public async Task<int> SendChunkedAsync(string method, string path, string? token, int bytes)
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), path)
            {
                Content = new StreamContent(new MemoryStream(Encoding.ASCII.GetBytes(new string(' ', bytes)))),
            };
            request.Headers.TransferEncodingChunked = true;
            if (token is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            return (await SendAsync(request)).Status;
        }

        public async Task<Reply> PostAsync(string path, string? token, JsonObject? body)
        {
            // A null body is sent as empty text, still marked as JSON.
            var (status, text) = await SendAsync("POST", path, token, body?.ToJsonString() ?? "");
            JsonNode? json = null;
            try
            {
                json = text.Length > 0 ? JsonNode.Parse(text) : null;
            }
            catch (System.Text.Json.JsonException)
            {
                // A text reply, such as "OK".
            }
            return new Reply(status, json);
        }

        public async Task<(int Status, string Text)> GetAsync(string path, string? cookie)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, path);
            if (cookie is not null)
                request.Headers.Add("Cookie", cookie);
            return await SendAsync(request);
        }

        public async Task<(int Status, string Text)> PostFormAsync(string path, string key)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path)
            {
                Content = new FormUrlEncodedContent([new("key", key), new("return", "/console/lexmoor")]),
            };
            // Sends the host's own origin, as a browser would for a form on its pages. GetLeftPart
            // keeps scheme, host and port and leaves out the trailing slash, which is the form an
            // Origin header has.
            request.Headers.Add("Origin", Host.Address.GetLeftPart(UriPartial.Authority));
            return await SendAsync(request);
        }

        private async Task<(int Status, string Text)> SendAsync(HttpRequestMessage request)
        {
            try
            {
                using var reply = await Http.SendAsync(request);
                return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
            }
            catch (HttpRequestException error)
            {
                // A connection that the server closed on a body it would not read, before the answer or while the
                // body was still on its way, is a refusal, not a failure.
                var cut =
                    error.HttpRequestError == HttpRequestError.ResponseEnded
                    || request.Content is not null && error.InnerException is IOException;
                // A connection cut on a body is reported as 413, as if the server had said the
                // body was too large. Other failures give 0: a refused connection, for one, has a
                // SocketException inside and not an IOException. A timeout is not caught here and
                // reaches the caller.
                return (cut ? 413 : 0, error.Message);
            }
        }

        public async ValueTask DisposeAsync()
        {
            Http.Dispose();
            // The host stops before its schema and folder are removed, as it works on both while
            // it runs.
            await Host.DisposeAsync();
            if (_database is not null)
                await DropSchemaAsync(_database, _schema!);
            Directory.Delete(Folder, recursive: true);
        }
    }

    private static async Task DropSchemaAsync(string database, string schema)
    {
        // Closes this process's idle pooled connections, which outlive the host that opened them
        // and would otherwise stay open on the server.
        NpgsqlConnection.ClearAllPools();
        await using var connection = new NpgsqlConnection(database);
        await connection.OpenAsync();
        // An identifier cannot be a query parameter, so the name goes into the text, and callers
        // must pass only names they built themselves. IF EXISTS covers a start that failed before
        // the schema was made, and CASCADE takes the tables along.
        await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }
}

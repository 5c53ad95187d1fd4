/*
 * Serves the console's pages as HTML built on the server. A GET goes through Page, which checks
 * the session cookie and the app, opens a database read, lets one builder turn the request into an
 * Answer, and writes that Answer once the read is over. Without a valid cookie the browser gets
 * the sign-in form instead, and SignInAsync sets the cookie when the posted key matches. Builders
 * take players, devices and events from the database, and experiments, configs and segments from
 * the rule files. Every reply with a body leaves through WriteAsync, which sets the same headers
 * on all of them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace Lexmoor.Backend;

/// <summary>
/// The operator's console: pages for a browser that show a player's account, a device, the events that device sent,
/// and the rules in force. Every page asks for the operator key first; once it has been given, a cookie derived from
/// it opens the pages until the key changes. The pages only read.
/// </summary>
internal sealed class ConsoleService(BackendContext context) : IBackendService
{
    public const string CookieName = "lexmoor_console";
    private const string SignInPath = ConsoleAddress.Root + "/sign-in";
    private const int MaxFormBytes = 4096;
    /// <summary>
    /// Caps both the table of events and the count on the device page, which reads "200 or more"
    /// once the cap is reached.
    /// </summary>
    private const int EventsShown = 200;
    private const string ManageRevisionTarget = "manage_player_revision_target";

    // Events are found by a text match first and checked one by one after, so a few more are read than are shown.
    private const int EventsRead = 1000;

    /// <summary>
    /// The key is loaded once, when the service is constructed. The rules are asked for through
    /// Current by each page that shows them.
    /// </summary>
    private readonly OperatorKey _key = OperatorKey.LoadOrCreate(context.Options, context.Settings);
    private readonly RuleFiles _rules = new(context.Options);

    public void MapRoutes(Routes routes)
    {
        var endpoints = routes.Endpoints;
        // Mapped without Page, because a browser that is signing in has no session cookie yet and
        // Page would answer it with the form again.
        endpoints.MapPost(SignInPath, SignInAsync);
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}", Page(Dashboard));
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}/operations/accounts/{playerId}", Page(Account));
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}/operations/devices/{deviceId}", Page(Device));
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}/operations/devices/{deviceId}/events", Page(DeviceEvents));
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}/operations/experiments", Page(Experiments));
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}/operations/remote-config", Page(RemoteConfig));
        endpoints.MapGet(ConsoleAddress.Root + "/{appId}/operations/segments", Page(Segments));
    }

    /// <summary>
    /// What a builder works from. Db is the transaction that ReadAsync hands out for the length of
    /// the build, so a builder reads all it needs before it returns.
    /// </summary>
    private sealed record Request(HttpContext Http, ConsoleAddress At, Transaction Db)
    {
        /// <summary>
        /// A name that the route does not have gives an empty string, so builders need no null
        /// check.
        /// </summary>
        public string Value(string name) => Http.Request.RouteValues[name] as string ?? "";
    }

    /// <summary>
    /// A finished page that has not been sent: builders return it rather than write to the
    /// response, so a slow browser does not keep the database read open.
    /// </summary>
    private sealed record Answer(int Status, string Title, ConsoleHtml Body);

    /// <summary>
    /// Wraps a builder in the checks that the pages share. The order matters: the cookie comes
    /// first, so that a browser without it learns nothing, not even whether the app exists, and
    /// both checks come before the database is touched.
    /// </summary>
    private RequestDelegate Page(Func<Request, Answer> build) =>
        async http =>
        {
            if (!_key.IsSession(http.Request.Cookies[CookieName]))
            {
                // The address asked for travels in the form, so that a browser which wanted
                // /console/demo?e=live comes back there after signing in. The null address keeps
                // the navigation off the page.
                await WriteAsync(http, 401, "Sign in", SignInForm(http.Request.Path + http.Request.QueryString), null);
                return;
            }
            var appId = http.Request.RouteValues["appId"] as string ?? "";
            // Takes the app id from the settings, not from the route, so that the links on the
            // "Not found" page lead to the app that does exist. A request without e gets an empty
            // environment, which the pages treat as every environment.
            var at = new ConsoleAddress(context.Settings.AppId, http.Request.Query["e"].ToString());
            if (appId != context.Settings.AppId)
            {
                await WriteAsync(
                    http,
                    404,
                    "Not found",
                    new ConsoleHtml().Heading($"There is no app {appId} here."),
                    at
                );
                return;
            }
            // Table turns its rows into a list while the builder runs, so no query is left to run
            // after the transaction has ended.
            var answer = await context.Database.ReadAsync(db => build(new Request(http, at, db)));
            await WriteAsync(http, answer.Status, answer.Title, answer.Body, at);
        };

    private async Task SignInAsync(HttpContext http)
    {
        // A page of another site must not sign a browser in without its owner.
        if (http.Request.Headers.Origin is [{ } origin] && !SameOrigin(http.Request, origin))
        {
            await WriteAsync(http, 403, "Refused", new ConsoleHtml().Heading("Sign in from the console itself."), null);
            return;
        }
        // Null means that the form was too large; it is then answered in the same way as a wrong
        // key.
        var form = await ReadFormAsync(http.Request);
        // Worked out before the key is checked, so that the form shown after a wrong key still
        // remembers where to go. A missing value falls back to the console's root.
        var back = LocalAddress(form?.GetValueOrDefault("return").ToString());
        if (form is null || !_key.Matches(form.GetValueOrDefault("key").ToString()))
        {
            await WriteAsync(http, 401, "Sign in", SignInForm(back, failed: true), null);
            return;
        }
        // No expiry is set, so the browser drops the cookie when its session ends. Secure follows
        // the request, because a cookie marked Secure would not be kept for a console opened over
        // plain HTTP. The path keeps the cookie away from the backend's other routes.
        http.Response.Cookies.Append(
            CookieName,
            _key.SessionValue,
            new CookieOptions
            {
                HttpOnly = true,
                SameSite = SameSiteMode.Strict,
                Path = ConsoleAddress.Root,
                Secure = http.Request.IsHttps,
            }
        );
        // 303 makes the browser fetch the page with a GET, so reloading it does not post the key
        // again.
        http.Response.StatusCode = 303;
        http.Response.Headers.Location = back;
    }

    private Answer Dashboard(Request request)
    {
        var db = request.Db;
        // Leaves out forgotten players and those merged into another, so two accounts that became
        // one count once.
        var players = db.Find<long>("SELECT count(*) FROM players WHERE forgotten = 0 AND merged_into IS NULL");
        var devices = db.Find<long>("SELECT count(*) FROM devices");
        var events = db.Find<long>("SELECT count(*) FROM analytics_events");
        // Read once, so that the three counts below come from the same set of rules.
        var rules = _rules.Current;
        var body = new ConsoleHtml()
            .Heading($"{request.At.AppId} · {EnvironmentName(request.At)}")
            .Facts(
                ("Players", players),
                ("Devices", devices),
                ("Analytics events kept", events),
                (
                    "Experiments",
                    Markup.Link(request.At.Experiments, rules.Experiments.Count.ToString(CultureInfo.InvariantCulture))
                ),
                (
                    "Remote configs",
                    Markup.Link(request.At.RemoteConfig, rules.Configs.Count.ToString(CultureInfo.InvariantCulture))
                ),
                (
                    "Segments",
                    Markup.Link(request.At.Segments, rules.Segments.Count.ToString(CultureInfo.InvariantCulture))
                )
            )
            .Paragraph("A player's or a device's page opens from the game's developer tools.", muted: true);
        return new Answer(200, "Dashboard", body);
    }

    /// <summary>
    /// Collects what the database holds about one player. Forgotten and merged players still get a
    /// page; only an id that Players.Find does not know gives a 404.
    /// </summary>
    private Answer Account(Request request)
    {
        var id = request.Value("playerId");
        var db = request.Db;
        if (Players.Find(db, id) is not { } player)
            return NotFound($"There is no player {id}.");
        var name = db.Find<string>("SELECT display_name FROM game_accounts WHERE player_id = @id", new { id });
        var team = db.Find<string>(
            """
            SELECT teams.name FROM team_members JOIN teams ON teams.id = team_members.team_id
            WHERE team_members.player_id = @id AND team_members.state < 3
            """,
            new { id }
        );
        var providers = db.Query<string>(
            "SELECT provider FROM identities WHERE player_id = @id ORDER BY provider",
            new { id }
        );
        var devices = db.Query<string>(
            "SELECT synthetic_id FROM devices WHERE player_id = @id ORDER BY synthetic_id",
            new { id }
        );
        var merged = db.Query<string>("SELECT id FROM players WHERE merged_into = @id ORDER BY id", new { id });
        var events = db.Find<long>("SELECT count(*) FROM analytics_events WHERE player_id = @id", new { id });
        // Asked for as nullable, so that a missing time shows as "none" and not as 0, which Time
        // would write as 1970-01-01 00:00:00 UTC.
        var seen = db.Find<long?>("SELECT seen_at FROM last_seen WHERE player_id = @id", new { id });
        var enrollments = db.Query<Enrolled>(
            """
            SELECT experiment_id AS ExperimentId, treatment_id AS TreatmentId, scope_id AS ScopeId FROM enrollments
            WHERE player_id = @id ORDER BY experiment_id
            """,
            new { id }
        );
        var traits = db.Query<Reported>(
            "SELECT trait_id AS TraitId, value AS Value FROM reported_traits WHERE player_id = @id ORDER BY trait_id",
            new { id }
        );
        // Forgotten is tested before merged, so a player who is both reads as forgotten, while the
        // "Merged into" row still links to the other account. Distinct names a provider once even
        // when the player has several identities with it. Values that are null reach Cell and show
        // as "none".
        var body = new ConsoleHtml()
            .Heading("Player account")
            .Facts(
                ("Player id", player.Id),
                (
                    "State",
                    player.Forgotten ? "Forgotten at the player's request"
                    : player.MergedInto is null ? "Live"
                    : "Merged"
                ),
                (
                    "Merged into",
                    player.MergedInto is { } parent ? Markup.Link(request.At.Account(parent), parent) : null
                ),
                ("Created", Time(player.CreatedAt)),
                ("Highest app version", player.HighestAppVersion),
                ("Display name", string.IsNullOrEmpty(name) ? null : name),
                ("Team", team),
                ("Signs in with", providers.Count == 0 ? "this device only" : string.Join(", ", providers.Distinct())),
                ("Last seen", seen is { } at ? Time(at) : null),
                ("Analytics events kept", events)
            )
            .Section("Devices")
            .Table(
                ["Device id"],
                devices.Select(device => new object?[] { Markup.Link(request.At.Device(device), device) }),
                "No device signs in as this player."
            )
            .Section("Players merged into this one")
            .Table(
                ["Player id"],
                merged.Select(old => new object?[] { Markup.Link(request.At.Account(old), old) }),
                "None."
            );
        // The result can be dropped, because Section and Table append to body itself. An
        // enrollment whose scope id is this player's own id is shown as "player"; any other scope
        // id is shown as it is.
        body.Section("Experiment enrollments")
            .Table(
                ["Experiment", "Group", "Scope"],
                enrollments.Select(e =>
                    new object?[] { e.ExperimentId, e.TreatmentId, e.ScopeId == id ? "player" : e.ScopeId }
                ),
                "The player is in no experiment."
            )
            .Section("Reported traits")
            .Table(
                ["Trait", "Value"],
                traits.Select(t => new object?[] { t.TraitId, t.Value }),
                "The game has reported no trait."
            );
        // Only an address with this exact action gets the extra section. It is information alone:
        // nothing is stored or changed.
        if (request.Http.Request.Query["action"] == ManageRevisionTarget)
            body.Section("Remote config revision")
                .Facts(("Revision target", "head"))
                .Paragraph(
                    "This server gives every player the rules in force now: it holds no older revision to pin a player to.",
                    muted: true
                );
        return new Answer(200, "Player " + id, body);
    }

    private Answer Device(Request request)
    {
        var id = request.Value("deviceId");
        var db = request.Db;
        var owner = db.Find<string>("SELECT player_id FROM devices WHERE synthetic_id = @id", new { id });
        // Goes through the same search as the events page, so the count and the last event here
        // keep to the environment in the address as well.
        var events = EventsOf(request, id);
        // A device may have events but no row in devices, or a row but no events; either is enough
        // for a page.
        if (owner is null && events.Count == 0)
            return NotFound($"There is no device {id}.");
        // The list is capped at 200, so 199 events show as "199" and 200 as "200 or more". Its
        // first entry is the newest, which gives the time of the last event.
        var body = new ConsoleHtml()
            .Heading("Device")
            .Facts(
                ("Device id", id),
                ("Signs in as", owner is null ? "nobody now" : Markup.Link(request.At.Account(owner), owner)),
                (
                    "Events kept",
                    events.Count >= EventsShown
                        ? $"{EventsShown} or more"
                        : events.Count.ToString(CultureInfo.InvariantCulture)
                ),
                ("Last event", events.Count > 0 ? Time(events[0].ReceivedAt) : null),
                ("Events", Markup.Link(request.At.DeviceEvents(id), "Events this device sent"))
            );
        return new Answer(200, "Device " + id, body);
    }

    /// <summary>
    /// Unlike Device, this gives no 404 for an unknown id: the page then shows the table's empty
    /// text.
    /// </summary>
    private Answer DeviceEvents(Request request)
    {
        var id = request.Value("deviceId");
        var events = EventsOf(request, id);
        var body = new ConsoleHtml()
            .Heading("Events this device sent")
            .Paragraph($"Device {id}, newest first; at most {EventsShown} are shown.", muted: true)
            .Raw(Markup.Link(request.At.Device(id), "Back to the device"))
            .Table(
                ["Received", "Event", "Player", "Environment", "Data"],
                events.Select(e =>
                    new object?[]
                    {
                        Time(e.ReceivedAt),
                        e.Name,
                        e.PlayerId is { } player ? Markup.Link(request.At.Account(player), player) : null,
                        e.AppEnv,
                        Markup.Pre(Indented(e.Json)),
                    }
                ),
                "The backend keeps no event from this device."
            );
        return new Answer(200, "Events of " + id, body);
    }

    private Answer Experiments(Request request)
    {
        // Taken from the rule files alone, in the order they hold. Weights are written in the
        // invariant culture, so that a decimal comma cannot be mixed up with the commas between
        // the groups.
        var body = new ConsoleHtml()
            .Heading("Experiments")
            .Table(
                ["Id", "Name", "Status", "Scope", "Enrolled", "Groups"],
                _rules.Current.Experiments.Select(e =>
                    new object?[]
                    {
                        e.Id,
                        e.Name,
                        e.Status,
                        e.Scope,
                        e.EnrollmentPercent + "%",
                        string.Join(
                            ", ",
                            e.TreatmentGroups.Select(group =>
                                $"{group.Id} ({group.Weight.ToString(CultureInfo.InvariantCulture)})"
                            )
                        ),
                    }
                ),
                "No experiment is defined."
            );
        return new Answer(200, "Experiments", body);
    }

    private Answer RemoteConfig(Request request)
    {
        // Sorted by bucket and then by id, so that configs of the same bucket stand together.
        // Variants and overrides are listed by id only; the default data is shown in full, or as
        // "none" when there is none.
        var body = new ConsoleHtml()
            .Heading("Remote config")
            .Table(
                ["Bucket", "Id", "Variants", "Overrides", "Default data"],
                _rules
                    .Current.Configs.OrderBy(c => c.Bucket)
                    .ThenBy(c => c.Id)
                    .Select(c =>
                        new object?[]
                        {
                            c.Bucket,
                            c.Id,
                            string.Join(", ", c.Variants.Select(v => v.Id)),
                            string.Join(", ", c.Overrides.Select(v => v.Id)),
                            c.Data is null ? null : Markup.Pre(c.Data.ToJsonString(Indent)),
                        }
                    ),
                "No remote config is defined."
            );
        return new Answer(200, "Remote config", body);
    }

    private Answer Segments(Request request)
    {
        // Each segment's values are joined into one cell, and missing notes show as "none".
        var body = new ConsoleHtml()
            .Heading("Segments")
            .Table(
                ["Id", "Values", "Notes"],
                _rules.Current.Segments.Select(s =>
                    new object?[] { s.Id, string.Join(", ", s.Values.Select(v => v.Value)), s.Notes }
                ),
                "No segment is defined."
            );
        return new Answer(200, "Segments", body);
    }

    private sealed record Enrolled(string ExperimentId, string TreatmentId, string ScopeId);

    private sealed record Reported(string TraitId, string Value);

    /// <summary>
    /// A row as EventsOf selects it: the query's columns carry these names, so the two must change
    /// together. ReceivedAt is in Unix seconds, as Time expects.
    /// </summary>
    private sealed record StoredEvent(string Name, string? PlayerId, string AppEnv, long ReceivedAt, string Json);

    // The device's id is a member of every event it sends; a text match narrows the rows, the parsed member decides.
    private static List<StoredEvent> EventsOf(Request request, string deviceId)
    {
        // The id is escaped, so that its own % and _ match only themselves: "ab_1" becomes
        // "%ab\_1%", which does not match "abx1".
        var pattern = "%" + LikeEscaped(deviceId) + "%";
        var env = request.At.AppEnv;
        // The database returns at most 1000 of the newest rows whose text holds the id; SentBy
        // drops those where it stands in another member or inside a longer id, and the first 200
        // left are kept, newest first. A match older than those 1000 rows is not looked at. With
        // no environment in the address, rows of all environments pass.
        return
        [
            .. request
                .Db.Query<StoredEvent>(
                    """
                    SELECT name, player_id AS PlayerId, app_env AS AppEnv, received_at AS ReceivedAt, json FROM analytics_events
                    WHERE json LIKE @pattern ESCAPE '\' AND (@env = '' OR app_env = @env)
                    ORDER BY id DESC LIMIT @limit
                    """,
                    new
                    {
                        pattern,
                        env,
                        limit = EventsRead,
                    }
                )
                .Where(e => SentBy(e.Json, deviceId))
                .Take(EventsShown),
        ];
    }

    private static bool SentBy(string json, string deviceId)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // The kind is tested before GetString, which throws on a number or an object. The
            // comparison is exact, so "dev1" does not take the events of "dev12".
            return document.RootElement.TryGetProperty("syntheticDeviceId", out var id)
                && id.ValueKind == JsonValueKind.String
                && id.GetString() == deviceId;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The backslash must be doubled first. "5%" becomes "5\%"; with the order turned round, the
    /// new backslash would itself be doubled to "5\\%", and the % would be a wildcard again.
    /// </summary>
    private static string LikeEscaped(string text) => text.Replace(@"\", @"\\").Replace("%", @"\%").Replace("_", @"\_");

    // What is shown is escaped as HTML afterwards, so the JSON keeps its characters as they are, for reading.
    private static readonly JsonSerializerOptions Indent = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Text that does not parse is shown as it was stored, so that one bad event does not cost the
    /// whole page.
    /// </summary>
    private static string Indented(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return JsonSerializer.Serialize(document.RootElement, Indent);
        }
        catch (JsonException)
        {
            return json;
        }
    }

    /// <summary>
    /// Takes seconds, not milliseconds, and shows UTC whatever the server's time zone: 86400 gives
    /// "1970-01-02 00:00:00 UTC".
    /// </summary>
    private static string Time(long unixSeconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(unixSeconds)
            .UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    private static string EnvironmentName(ConsoleAddress at) => at.AppEnv.Length > 0 ? at.AppEnv : "every environment";

    /// <summary>
    /// Returned like any other answer, so Page still adds the navigation and the operator can go on
    /// from there.
    /// </summary>
    private static Answer NotFound(string text) => new(404, "Not found", new ConsoleHtml().Heading(text));

    /// <summary>
    /// Raw does not escape, so both inserted values are escaped by hand. LocalAddress is applied
    /// here because Page passes the address as it was requested; on one that has been through it
    /// already, it changes nothing. The field names "return" and "key" are the ones SignInAsync
    /// reads.
    /// </summary>
    private static ConsoleHtml SignInForm(string back, bool failed = false) =>
        new ConsoleHtml()
            .Heading("The operator key, please")
            .Paragraph(
                failed
                    ? "That is not the operator key."
                    : "The console shows players' data, so it opens only with the operator key."
            )
            .Raw(
                new Markup(
                    $"""
                    <form method="post" action="{ConsoleHtml.Escape(SignInPath)}">
                    <input type="hidden" name="return" value="{ConsoleHtml.Escape(LocalAddress(back))}">
                    <p><input type="password" name="key" autocomplete="current-password" autofocus> <button type="submit">Open the console</button></p>
                    </form>
                    """
                )
            )
            .Paragraph(
                "The key is operatorKey in the server's settings.json, or else the text of the file operator-key in its data folder.",
                muted: true
            );

    // Only a page of this console may be gone back to, so that the form cannot send a browser elsewhere.
    private static string LocalAddress(string? address) =>
        address is { } path
        && path.StartsWith(ConsoleAddress.Root + "/", StringComparison.Ordinal)
        && !path.Contains('\\')
        && !path.Contains("//", StringComparison.Ordinal)
        && path != SignInPath
            ? path
            : ConsoleAddress.Root + "/";

    private static bool SameOrigin(HttpRequest request, string origin) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var uri)
        && string.Equals(uri.Authority, request.Host.Value, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Reads a small form itself, with a bound on its size. Null means more than 4096 bytes; an
    /// empty body gives a form without fields.
    /// </summary>
    private static async Task<Dictionary<string, Microsoft.Extensions.Primitives.StringValues>?> ReadFormAsync(
        HttpRequest request
    )
    {
        // A length that was not declared is null and passes this test, so the read below keeps to
        // the limit on its own.
        if (request.ContentLength is > MaxFormBytes)
            return null;
        // One byte more than allowed: 4096 bytes fit, and a 4097th shows that the body is too long
        // without reading the rest.
        var buffer = new byte[MaxFormBytes + 1];
        var read = 0;
        int got;
        // A single read may return only part of the body, so this goes on until the stream ends,
        // with 0, or the buffer is full.
        while (read < buffer.Length && (got = await request.Body.ReadAsync(buffer.AsMemory(read))) > 0)
            read += got;
        // A URL-encoded form is written like a query string, so the query parser also undoes its
        // percent signs and pluses.
        return read > MaxFormBytes ? null : QueryHelpers.ParseQuery("?" + Encoding.UTF8.GetString(buffer, 0, read));
    }

    private static async Task WriteAsync(
        HttpContext http,
        int status,
        string title,
        ConsoleHtml body,
        ConsoleAddress? at
    )
    {
        // Status and headers must be set before the body is written, because they can no longer
        // change once the response has started.
        var response = http.Response;
        response.StatusCode = status;
        response.ContentType = "text/html; charset=utf-8";
        // The pages show players' data, so neither the browser nor a proxy may store them.
        response.Headers.CacheControl = "no-store";
        // Everything is forbidden except what the pages use: the inline style block and a form
        // that posts to this server. A page that gained a script, an image or a style file would
        // find it blocked until this line allowed it.
        response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'; base-uri 'none'";
        response.Headers.XContentTypeOptions = "nosniff";
        response.Headers["Referrer-Policy"] = "no-referrer";
        await response.WriteAsync(body.Page(title, at), http.RequestAborted);
    }
}

/*
 * Tests the operator console that the backend serves, and the game's debug pages that link to it.
 * The console tests sign in with the key from the backend's folder, carry the returned cookie by
 * hand from request to request, and look for text in the HTML. The debug page tests compose pages
 * outside the game's menu and read the addresses the fixture's host was asked to open. Those
 * addresses depend on settings and on a selected environment that are shared static state, so
 * tests that change the environment or blank the addresses put them back in a finally block.
 */
using System.Net;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Lexmoor.Backend;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly PlatformFixture _platform = new();
    /// <summary>
    /// Cookies and redirects are left to the tests: a request is signed in only if it is given a
    /// cookie, and the redirect after a sign-in can be examined instead of being followed.
    /// </summary>
    private readonly HttpClient _client = new(
        new SocketsHttpHandler
        {
            UseProxy = false,
            UseCookies = false,
            AllowAutoRedirect = false,
        }
    );

    public void Dispose()
    {
        _client.Dispose();
        _platform.Dispose();
    }

    /// <summary>
    /// Read from the file in the backend's folder at each use, so the backend must have written it
    /// before a test signs in.
    /// </summary>
    private string Key => File.ReadAllText(Path.Combine(_platform.BackendFolder, "operator-key"));

    /// <summary>
    /// The last address names an app that does not exist, yet gets the same 401: the key is asked
    /// for before anything is said about what exists. The page carries the requested path,
    /// HTML-encoded, so that signing in can lead back to it.
    /// </summary>
    [Theory]
    [InlineData("/console/lexmoor/operations/accounts/p1?e=prod")]
    [InlineData("/console/lexmoor/operations/devices/d1/events?e=prod")]
    [InlineData("/console/lexmoor?e=prod")]
    [InlineData("/console/other/operations/segments")]
    public void Every_page_asks_for_the_key_first(string path)
    {
        using var reply = Get(path, cookie: null);
        var html = Text(reply);
        Assert.Equal(HttpStatusCode.Unauthorized, reply.StatusCode);
        Assert.Contains("The operator key, please", html);
        Assert.Contains($"value=\"{WebUtility.HtmlEncode(path)}\"", html);
        using var forged = Get(path, cookie: "guess");
        Assert.Equal(HttpStatusCode.Unauthorized, forged.StatusCode);
    }

    /// <summary>
    /// The return address is kept only if it is a page of the console itself. Another site, a
    /// scheme-relative address, a double slash after /console and another path of the backend all
    /// fall back to /console/.
    /// </summary>
    [Theory]
    [InlineData("/console/lexmoor/operations/devices/d1?e=prod", "/console/lexmoor/operations/devices/d1?e=prod")]
    [InlineData("https://elsewhere.example/", "/console/")]
    [InlineData("//elsewhere.example/console/", "/console/")]
    [InlineData("/console//elsewhere.example", "/console/")]
    [InlineData("/bundles/x", "/console/")]
    public void The_key_opens_the_console_and_goes_back_only_to_its_own_pages(string back, string expected)
    {
        // A wrong key must set no cookie, or a failed attempt would leave the browser with
        // something to present.
        using var wrong = SignIn("not the key", back);
        Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        Assert.Contains("That is not the operator key.", Text(wrong));
        Assert.False(wrong.Headers.Contains("Set-Cookie"));

        using var right = SignIn(Key, back);
        Assert.Equal(HttpStatusCode.SeeOther, right.StatusCode);
        Assert.Equal(expected, right.Headers.Location!.OriginalString);
        var cookie = Assert.Single(right.Headers.GetValues("Set-Cookie"));
        Assert.Contains("httponly", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("samesite=strict", cookie, StringComparison.OrdinalIgnoreCase);
        // The cookie must not contain the key, so a leaked cookie does not reveal it.
        Assert.DoesNotContain(Key, cookie);
    }

    [Fact]
    public void A_sign_in_posted_by_another_site_is_refused()
    {
        // The key is the right one, so the foreign Origin header alone accounts for the 403. The
        // SignIn helper sends no Origin and is let in.
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(_platform.Backend.Address, "console/sign-in")
        );
        request.Content = new FormUrlEncodedContent(
            new Dictionary<string, string> { ["key"] = Key, ["return"] = "/console/" }
        );
        request.Headers.Add("Origin", "https://elsewhere.example");
        using var reply = _client.Send(request);
        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
    }

    [Fact]
    public void The_pages_show_the_account_the_device_and_its_events_with_every_text_escaped()
    {
        // The access token is null until the login has completed, and the test takes both the
        // player and the device from it.
        _platform.LogIn();
        var token = _platform.App.Jwt.AccessToken!;
        var (player, device) = (token.PlayerId, token.SyntheticDeviceId);
        _platform.InDatabase(db =>
            db.Execute(
                "INSERT INTO game_accounts (player_id, display_name) VALUES (@player, '<b>Owl</b>')",
                new { player }
            )
        );
        // Only the first event belongs on the device's page. The second has another device, and
        // the third has the same id in capitals, which shows that ids are compared by exact case.
        PostEvents(
            Event("e1", device, player, "<script>alert(1)</script>"),
            Event("e2", "another-device", player, "not this one"),
            Event("e3", device.ToUpperInvariant(), player, "nor this")
        );
        var cookie = SignedIn();

        var account = Text(Get($"/console/lexmoor/operations/accounts/{player}?e=prod", cookie));
        Assert.Contains(player, account);
        Assert.Contains("&lt;b&gt;Owl&lt;/b&gt;", account);
        Assert.DoesNotContain("<b>Owl", account);
        Assert.Contains($"href=\"/console/lexmoor/operations/devices/{device}?e=prod\"", account);
        Assert.Contains("Experiment enrollments", account);

        var page = Text(Get($"/console/lexmoor/operations/devices/{device}?e=prod", cookie));
        Assert.Contains($"href=\"/console/lexmoor/operations/accounts/{player}?e=prod\"", page);
        Assert.Contains($"href=\"/console/lexmoor/operations/devices/{device}/events?e=prod\"", page);

        var events = Text(Get($"/console/lexmoor/operations/devices/{device}/events?e=prod", cookie));
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;", events);
        Assert.DoesNotContain("<script>", events);
        Assert.DoesNotContain("not this one", events);
        Assert.DoesNotContain("nor this", events);
        // The events were posted under prod, so the same device shows none under staging.
        Assert.Empty(EventsIn(Text(Get($"/console/lexmoor/operations/devices/{device}/events?e=staging", cookie))));

        // Pages with player data must not be stored by a cache, and the content policy starts from
        // allowing nothing, a second barrier should some text escape unescaped.
        using var reply = Get($"/console/lexmoor/operations/accounts/{player}?e=prod", cookie);
        Assert.Equal("no-store", reply.Headers.CacheControl!.ToString());
        Assert.Contains("default-src 'none'", string.Join(" ", reply.Headers.GetValues("Content-Security-Policy")));
    }

    [Theory]
    [InlineData(
        "/console/lexmoor/operations/accounts/nobody?e=prod",
        HttpStatusCode.NotFound,
        "There is no player nobody."
    )]
    [InlineData(
        "/console/lexmoor/operations/devices/nothing?e=prod",
        HttpStatusCode.NotFound,
        "There is no device nothing."
    )]
    [InlineData("/console/other?e=prod", HttpStatusCode.NotFound, "There is no app other here.")]
    [InlineData("/console/lexmoor?e=prod", HttpStatusCode.OK, "Analytics events kept")]
    [InlineData("/console/lexmoor/operations/experiments?e=prod", HttpStatusCode.OK, "<h1>Experiments</h1>")]
    [InlineData("/console/lexmoor/operations/remote-config?e=prod", HttpStatusCode.OK, "<h1>Remote config</h1>")]
    [InlineData("/console/lexmoor/operations/segments?e=prod", HttpStatusCode.OK, "<h1>Segments</h1>")]
    public void Each_address_answers_with_its_page(string path, HttpStatusCode status, string text)
    {
        using var reply = Get(path, SignedIn());
        Assert.Equal(status, reply.StatusCode);
        Assert.Contains(text, Text(reply));
    }

    [Fact]
    public void The_debug_page_links_open_the_console_of_the_server_in_use()
    {
        _platform.LogIn();
        var token = _platform.App.Jwt.AccessToken!;
        var console = new Uri(_platform.Backend.Address, "console").AbsoluteUri;
        // The Dev address is set by hand to show that UseConsoleOf leaves it alone and replaces
        // just the Staging and Prod ones.
        Settings.Set(WebConsoleHelper.DevKey, "https://console.example");
        WebConsoleHelper.UseConsoleOf(_platform.Backend.Address);
        Assert.Equal(
            ["https://console.example", console, console],
            new[] { WebConsoleHelper.DevKey, WebConsoleHelper.StagingKey, WebConsoleHelper.ProdKey }.Select(key =>
                Settings.Get(key)
            )
        );
        // Staging is selected, yet the links below say e=prod: the environment in the query comes
        // from the token, while the selection chooses which console address is used.
        WebConsoleHelper.CurrentWebConsoleEnv = WebConsoleEnv.Staging;
        try
        {
            WebConsoleHelper.OpenAccountDetail(token, "manage_player_revision_target");
            WebConsoleHelper.OpenDeviceDetail(token);
        }
        finally
        {
            // The selection is static and would otherwise carry over into later tests.
            WebConsoleHelper.CurrentWebConsoleEnv = WebConsoleEnv.Prod;
        }

        var opened = _platform.Host.OpenedUrls.Select(url => url.AbsoluteUri).ToList();
        Assert.Equal(
            [
                $"{console}/lexmoor/operations/accounts/{token.PlayerId}?e=prod&action=manage_player_revision_target",
                $"{console}/lexmoor/operations/devices/{token.SyntheticDeviceId}?e=prod",
            ],
            opened
        );
        // Follows the opened links against the real backend, so the addresses the game builds and
        // those the console serves cannot drift apart unnoticed.
        var cookie = SignedIn();
        Assert.Contains("Revision target", Text(Get(new Uri(opened[0]).PathAndQuery, cookie)));
        using var page = Get(new Uri(opened[1]).PathAndQuery, cookie);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
    }

    [Fact]
    public void Without_a_console_address_the_pages_keep_their_links_and_a_press_is_refused_with_a_warning()
    {
        _platform.LogIn();
        // The three addresses are saved before they are blanked, and the finally block restores
        // them by the same index, so the order of keys must not change in between.
        var keys = new[] { WebConsoleHelper.DevKey, WebConsoleHelper.StagingKey, WebConsoleHelper.ProdKey };
        var saved = keys.Select(key => Settings.Get(key)).ToArray();
        foreach (var key in keys)
            Settings.Set(key, "");
        try
        {
            // The buttons are listed even though no address is set. The missing address matters
            // only when one is pressed.
            var console = Compose(new WebConsolePage());
            Assert.Equal(
                ["Selected Env", "Open: Dashboard", "Open: Account Details", "Open: Device Details"],
                console.GetGroupByName("Web Console")!.Controls.Select(control => control.Name)
            );
            Assert.Equal(
                ["Open: Experiments", "Open: Remote Config", "Open: Segments"],
                console.GetGroupByName("Operations")!.Controls.Select(control => control.Name)
            );
            var account = Compose(new Corvane.Basework.Identity.DebugPanels.AccountDebugPage());
            var accountRows = account.GetGroupByName("Account")!.Controls.Select(control => control.Name).ToList();
            Assert.Contains("Open: Account Details", accountRows);
            Assert.Contains("Manage Player Revision Target: head", accountRows);
            Assert.DoesNotContain(
                "Raw Token",
                account.GetGroupByName("Player Access Token")!.Controls.Select(control => control.Name)
            );
            var device = Compose(new Corvane.Basework.Identity.DebugPanels.DeviceDebugPage());
            Assert.NotNull(device.GetGroupByName("Device")!.GetControl("Open: Device Details"));
            var experiments = Compose(new Corvane.Basework.Config.DebugPanels.ExperimentsDebugPanel());
            Assert.Equal(
                ["Refresh", "Open: Experiments", "Open: Account Enrollments"],
                experiments.GetGroupByName("General")!.Controls.Select(control => control.Name)
            );

            (
                (ButtonMenuDebugControl)account.GetGroupByName("Account")!.GetControl("Open: Account Details")!
            ).HandleClick();
            // The press must neither open anything nor throw. The warning names the path that was
            // refused, which is all there is without a console address.
            Assert.Empty(_platform.Host.OpenedUrls);
            var player = _platform.App.Jwt.AccessToken!.PlayerId;
            Assert.Contains(
                _platform.Logged,
                line =>
                    line.Kind == LogKind.Warning
                    && line.Text.Contains($"Refused to open '/lexmoor/operations/accounts/{player}?e=prod'")
            );
        }
        finally
        {
            for (var i = 0; i < keys.Length; i++)
                Settings.Set(keys[i], saved[i]);
        }
    }

    [Fact]
    public void An_address_joins_the_app_id_and_environment_as_the_token_gives_them()
    {
        var saved = Settings.Get(WebConsoleHelper.ProdKey);
        Settings.Set(WebConsoleHelper.ProdKey, "https://console.example");
        try
        {
            // The space and the ampersand show that both values go into the address unchanged,
            // without URL encoding. The null argument adds nothing to the query.
            var token = Tokens.Player(appId: "my app", appEnv: "qa&1");
            Assert.Equal(
                "https://console.example/my app/operations/segments?e=qa&1",
                WebConsoleHelper.BuildUri(token, "/operations/segments", null)
            );
        }
        finally
        {
            Settings.Set(WebConsoleHelper.ProdKey, saved);
        }
    }

    /// <summary>
    /// The match is by exact name and case. Text such as "2", which Enum.TryParse would accept as a
    /// number, falls back to Dev, like the empty string.
    /// </summary>
    [Theory]
    [InlineData("Dev", WebConsoleEnv.Dev)]
    [InlineData("Staging", WebConsoleEnv.Staging)]
    [InlineData("Prod", WebConsoleEnv.Prod)]
    [InlineData("prod", WebConsoleEnv.Dev)]
    [InlineData("2", WebConsoleEnv.Dev)]
    [InlineData("", WebConsoleEnv.Dev)]
    public void Only_an_environments_own_name_chooses_it(string stored, WebConsoleEnv chosen) =>
        Assert.Equal(chosen, WebConsolePage.ParseEnv(stored));

    /// <summary>
    /// Fills a fresh menu page with the controls of the given debug page, so that a test can look
    /// them up by group and name without the game's menu.
    /// </summary>
    private MenuDebugPage Compose(BaseworkAppDebugPage page)
    {
        var menu = new MenuDebugPage(page.GetType().Name);
        page.ComposePage(menu, _platform.App);
        return menu;
    }

    /// <summary>
    /// The values go into the JSON as they are, so they must hold no quotes or backslashes. The
    /// fixed name "probe" is what EventsIn looks for.
    /// </summary>
    private static string Event(string id, string device, string player, string note) =>
        $$"""{"eventName":"probe","eventId":"{{id}}","playerId":"{{player}}","syntheticDeviceId":"{{device}}","note":"{{note}}"}""";

    /// <summary>
    /// Splitting at the name's table cell gives one piece more than there are rows. Without the
    /// first piece, one remains for each event, and none for a page without events.
    /// </summary>
    private static IEnumerable<string> EventsIn(string html) => html.Split("<td>probe</td>").Skip(1);

    /// <summary>
    /// Checks the reply itself, because a rejected post would let the tests for absent events pass
    /// for the wrong reason.
    /// </summary>
    private void PostEvents(params string[] events)
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(_platform.Backend.Address, "lexmoor/prod/analytics/v1/app/events")
        );
        request.Content = new StringContent($$"""{"events":[{{string.Join(',', events)}}]}""");
        request.Headers.Authorization = new("Bearer", _platform.Backend.AppToken);
        using var reply = _client.Send(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    /// <summary>
    /// Cuts the Set-Cookie header at its first semicolon, which leaves the name=value pair that Get
    /// sends back as it stands.
    /// </summary>
    private string SignedIn()
    {
        using var reply = SignIn(Key, "/console/");
        return Assert.Single(reply.Headers.GetValues("Set-Cookie")).Split(';')[0];
    }

    /// <summary>
    /// Sends the form as the sign-in page would, and does not check the outcome, since callers also
    /// use it with a wrong key. The caller disposes the reply.
    /// </summary>
    private HttpResponseMessage SignIn(string key, string back)
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(_platform.Backend.Address, "console/sign-in")
        );
        request.Content = new FormUrlEncodedContent(
            new Dictionary<string, string> { ["key"] = key, ["return"] = back }
        );
        return _client.Send(request);
    }

    /// <summary>
    /// A cookie with an equals sign is sent as given. A bare value gets the console's cookie name,
    /// so "guess" becomes "lexmoor_console=guess". Null sends no cookie at all.
    /// </summary>
    private HttpResponseMessage Get(string path, string? cookie)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_platform.Backend.Address, path));
        if (cookie is not null)
            request.Headers.Add("Cookie", cookie.Contains('=') ? cookie : "lexmoor_console=" + cookie);
        return _client.Send(request);
    }

    /// <summary>
    /// Blocking is harmless here, as HttpClient.Send has by default already buffered the whole
    /// body. For the same reason a reply can be read more than once.
    /// </summary>
    private static string Text(HttpResponseMessage reply) => reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
}

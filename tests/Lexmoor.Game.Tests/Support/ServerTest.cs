/*
 * Starts a backend on the engine's clock, logs the app in and connects the game's server services
 * to it. The constructor's order matters: the backend gives the address and settings, the app logs
 * in with them, and the config and services follow once a token is there. Derived tests reach the
 * server as the player through Me or as another through Stranger, read the answers with Reply,
 * Verdict and Refusal, and go round the wire with InDatabase.
 */
using Corvane.Basework;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>An application that is logged in to a real backend over loopback.</summary>
public abstract class ServerTest : AppTest
{
    protected ServerTest()
    {
        Host.Step();
        // Lies inside the data folder, which AppTest.Dispose removes as a whole.
        var folder = Path.Combine(Folders.Data, "backend");
        Backend = BackendHost.Start(new BackendOptions(folder) { Database = TestDatabase.For(folder) }, Host.Clock);
        Background.Track(Backend.Ready);
        Settings.Set(ServerSettings.AddressKey, Backend.Address.AbsoluteUri);
        AppTokenDiscovery.ApplySharedSettings(Backend.ClientSettings);
        App.BWApp = new BaseworkApp(
            new StartupConfig(AppToken.FromString(Backend.AppToken)) { AppEnv = "prod", AppVersion = "1.0.0" }
        );
        // The login completes over several frames, so the constructor has to run them before it
        // goes on.
        Assert.True(Host.RunUntil(() => App.BWApp.Jwt.AccessToken is not null), "The device did not log in.");
        Config = LxNakamaStaticConfig.CreateConfig();
        App.GameServer = Server;
        App.HiroService = Metagame = new LxHiroService(Server, Config);
        Await(Metagame.InitializationTask);
    }

    protected BackendHost Backend { get; }
    protected LxNakamaConfig Config { get; }
    protected LxNakamaService Server { get; } = new(App);
    protected LxHiroService Metagame { get; }
    /// <summary>
    /// Asks the session manager on each read, so a link does not outlive a change of session
    /// unnoticed.
    /// </summary>
    protected LxServerLink Me => new(Server.Client, Await(Server.SessionManager.GetSessionAsync(Server))!);

    public override void Dispose()
    {
        // The app goes when the engine quits and the backend only once the runtime has stopped, so
        // the server is still there while the game closes. Both handlers must be added before the
        // base class disposes the host.
        Application.Quitting += App.BWApp.Dispose;
        Runtime.Stopped += StopBackend;
        base.Dispose();

        void StopBackend()
        {
            // The event is not tied to this test; a handler left on it would run again at a later
            // test's shutdown.
            Runtime.Stopped -= StopBackend;
            Backend.Dispose();
            TestDatabase.Drop(Backend.Context.Options.DataFolder);
        }
    }

    /// <summary>Logs another player in.</summary>
    protected LxServerLink Stranger()
    {
        // The player is written straight to the database and given a token there, so the app's own
        // login stays untouched.
        var id = InDatabase(db => Players.Create(db, Host.Clock.GetUtcNow()));
        var token = Backend.Context.Tokens.Issue(TokenKinds.Player, id, TimeSpan.FromHours(1));
        return new(Server.Client, Await(Server.Client.LogInAsync(token, create: true, [])));
    }

    /// <summary>The player founds an open team with no entry requirement, and the game's teams service learns of it.</summary>
    protected Team FoundTeam(string name)
    {
        var team = Await(
            Metagame.CallWithSessionRefreshIfNeeded(
                () =>
                    Metagame
                        .GetTeamsSystem()
                        .CreateAsync(name, "", true, "3", "en", """{"min_entry":0,"entry_type":0}"""),
                "test"
            )
        );
        // Made after the team exists, then refreshed, so that its first look at the server finds
        // the team.
        var teams = new LxTeamsService(App);
        App.TeamsService = teams;
        Await(teams.LxRefreshAsync(true));
        return team;
    }

    /// <summary>
    /// Blocks the thread without running frames, so the work must not wait for the game to advance.
    /// </summary>
    protected T InDatabase<T>(Func<Transaction, T> work) =>
        Backend.Context.Database.TransactAsync(work).GetAwaiter().GetResult();

    protected T Reply<T>(Task<string> call) => ServerJson.Read<T>(Await(call));

    /// <summary>Null for a success.</summary>
    protected ErrorResponse? Verdict(Task<string> call) =>
        Reply<LxRpcResponse>(call).ErrorResult is { IsError: true } failure ? failure.ErrorResponse : null;

    /// <summary>
    /// Await rethrows the task's own exception, not an AggregateException, which is why the exact
    /// type can be asserted.
    /// </summary>
    protected ServerStatus Refusal(Task call) => Assert.Throws<ServerRefusalException>(() => Await(call)).Status;

    /// <summary>Makes the server refuse the current session, while the game still believes in it.</summary>
    protected void EndSessionOnServer() => Await(Server.Client.LogOutAsync(Me.Session));

    // Nothing holds the game's clock for what arrives on the socket.
    protected void RunInRealTimeUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // One frame per check keeps the game moving, while the limit of 20 seconds
                    // counts real time.
                    Host.Step();
                    return condition();
                },
                TimeSpan.FromSeconds(20)
            )
        );
}

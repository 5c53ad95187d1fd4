/*
 * Adds to BaseworkApp a small service context for queries made with the app's token alone. Create
 * checks the configuration, prepares a service table unless it is given one, and initializes
 * remote config only. AppJwtService stands in as the token service: it serves the app token, and
 * player tokens are refused or fail.
 */
namespace Corvane.Basework;

public sealed partial class BaseworkApp
{
    /// <summary>A reduced context, without a player, for an app-scoped remote-config query made before the app exists.</summary>
    public sealed class RCOnlyServiceContext : ServiceContextContainer
    {
        private RCOnlyServiceContext(IServiceFactory<IServiceContext> serviceFactory)
            : base(serviceFactory) { }

        public static RCOnlyServiceContext Create(
            StartupConfig config,
            IBWMotorController relay,
            IServiceFactory<IServiceContext>? serviceFactory = null
        )
        {
            config.Validate();
            // A given factory is used as it is: relay and config are registered only in the table
            // built here, so that factory must supply whatever the context asks for.
            if (serviceFactory is null)
            {
                var table = new ServiceFactory<IServiceContext>(DefaultServiceFactory);
                // The type argument registers the service under its interface; the two calls below
                // infer theirs from the parameters' types.
                table.Add<IJwtService>(_ => new AppJwtService(config.AppToken));
                table.Add(_ => relay);
                table.Add(_ => config);
                serviceFactory = table;
            }
            var context = new RCOnlyServiceContext(serviceFactory);
            context.RemoteConfig.Initialize(context);
            return context;
        }
    }

    /// <summary>A token service that has the app's token and never a player's.</summary>
    private sealed class AppJwtService(IAppAccessToken? appToken) : IJwtService
    {
        /// <summary>
        /// The tokens here do not change, so subscribers are not kept.
        /// </summary>
        public event AccessTokenChangedEventHandler? AccessTokenChanged
        {
            add { }
            remove { }
        }

        public IAppAccessToken? AppAccessToken => appToken;

        /// <summary>
        /// Throws instead of returning null, so RemoteConfigEndpoint.Query fails with this context,
        /// whereas QueryApp reads only AppAccessToken.
        /// </summary>
        public IPlayerAccessToken AccessToken =>
            throw BwClientExceptions.NotImplementedException(
                "The AccessToken is not implemented in the app only remote config startup call"
            );

        /// <summary>
        /// False tells the caller that the token was not taken.
        /// </summary>
        public bool TrySetAccessToken(IPlayerAccessToken? accessToken) => false;

        public bool TrySetAccessToken(string? rawAccessToken) => false;

        /// <summary>
        /// The failure is put in the task, so it appears on await and not at the call.
        /// </summary>
        public Task<IJwtAuthBearer> WaitForAccessToken(CancellationToken cancellationToken = default) =>
            Task.FromException<IJwtAuthBearer>(
                BwClientExceptions.NotImplementedException(
                    "The player access token is not implemented in the app only remote config call"
                )
            );

        public void ClearAccessToken(AccessTokenChangeSource source) { }

        public void Initialize(IServiceContext context) { }
    }
}

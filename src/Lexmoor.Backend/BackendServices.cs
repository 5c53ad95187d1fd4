namespace Lexmoor.Backend;

/// <summary>The list of the backend's services.</summary>
internal static class BackendServices
{
    public static IEnumerable<IBackendService> Create(BackendContext context) =>
        [
            new StatusService(context),
            new IdentityService(context),
            new SocialLinkService(context),
            new LocalAccountService(context),
            new DefinitionService(context),
            new AnalyticsIngestionService(context),
        ];
}

namespace Corvane.Basework;

/// <summary>Registers the optional services on the start-up configuration, and fetches them from the app.</summary>
public static partial class BaseworkAppExtensionMethods
{
    public static void ConfigureAppleManager(this StartupConfig config) =>
        config.RegisterService<IAppleManager>(c => new AppleManager(
            c.Network,
            c.Jwt,
            c.Identity,
            c.Storage,
            config,
            c.BwMotorController,
            c.ConsentInfo
        ));

    public static IAppleManager GetAppleManager(this BaseworkApp app) => app.GetConfiguredService<IAppleManager>();

    public static void ConfigureFacebookManager(this StartupConfig config, FacebookManagerConfig? fbConfig = null) =>
        config.RegisterService<IFacebookManager>(c => new FacebookManager(
            c.Network,
            c.Jwt,
            c.Identity,
            c.Storage,
            config,
            c.ConsentInfo,
            fbConfig?.Permissions
        ));

    public static IFacebookManager GetFacebookManager(this BaseworkApp app) =>
        app.GetConfiguredService<IFacebookManager>();
}

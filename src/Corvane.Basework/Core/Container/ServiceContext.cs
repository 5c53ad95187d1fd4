/*
 * Runs the start of the app's services in Initialize: it adds the configured rows to the table,
 * builds the engine controller and the services whose registered type is an IServiceContextInit,
 * and then calls their second step. Lookups through Get are refused until Initialize has begun.
 * Building and initialising are separate passes, so a service's Initialize can rely on the other
 * start-up services having been constructed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>The app's context: builds the start-up services in table order, then initialises them in dependency order.</summary>
public sealed class ServiceContext(IServiceFactory<IServiceContext> serviceFactory)
    : ServiceContextContainer(serviceFactory),
        IServiceContextImpl
{
    internal const string InitializedTwice = "Unexpected attempt to initialize multiple times.";

    private bool _initializeCalled;
    private bool _initialized;

    public override object Get(Type type) =>
        _initializeCalled
            ? base.Get(type)
            : throw new InvalidOperationException("You must first call initialize to access a context properties.");

    public override bool TryGet<T>([NotNullWhen(true)] out T? service)
        where T : default =>
        _initializeCalled
            ? base.TryGet(out service)
            : throw new InvalidOperationException("You must first call initialize to access the context properties");

    public void Initialize(StartupConfig config)
    {
        // Set before any work, because the lookups further down go through the guarded Get.
        _initializeCalled = true;
        // The flag is set only at the very end. A new call after a run that failed later than
        // AddConfiguredServices passes this check, but is refused there, as the table already has
        // a row for the configuration.
        if (_initialized)
            throw new InvalidOperationException(InitializedTwice);

        AddConfiguredServices(config);
        // Built first, so that it is disposed after everything that listens to it.
        _ = BwMotorController;
        // Goes by the registered type, not the class behind it: a service registered under an
        // interface without IServiceContextInit is built here only if another one asks for it.
        foreach (var entry in Factory.Where(entry => entry.ObjectType.IsAssignableTo(typeof(IServiceContextInit))))
            Get(entry.ObjectType);

        // The sort puts dependents first, so it is reversed to initialise dependencies before
        // their users. The list is fixed before the loop: a service first built inside another's
        // Initialize is not in it and gets no call from here.
        foreach (var created in GetCreatedTypesSortedTopologically().Reverse())
        {
            if (created.Instance is not IServiceContextInit service)
                continue;
            CoreLog.Log($"Calling Initialize on service {created.InstanceType.Name} ({service.GetType().Name})");
            service.Initialize(this);
        }
        _initialized = true;
    }

    private void AddConfiguredServices(StartupConfig config)
    {
        // The configuration becomes an ordinary row, which is how factories can read c.Config.
        var overlay = new ServiceFactory<IServiceContext> { _ => config };
        foreach (var entry in config.ConfiguredServices.Values)
        {
            // Only logs, so that every clashing type is named; AddFactories then throws at the
            // first clash and the table stays as it was.
            if (Factory.HasFactory(entry.ObjectType))
                CoreLog.LogError(
                    "could not register a configured service, there is already a service registered for the type: "
                        + entry.ObjectType.Name
                );
            overlay.Add(entry);
        }
        AddFactories(overlay, replaceExisting: false);
    }
}

/*
 * Creates services from a factory table and keeps one instance per requested type. Get returns the
 * kept instance or calls Create, which runs the factory; the factory's own requests come back into
 * Get through the context. During that nesting, _creatingTypes holds the chain of unfinished
 * builds and _currentDependencies the request list of the innermost one. The recorded lists serve
 * to detect circles and to sort services for disposal. These fields are shared without a lock, so
 * requests must not overlap between threads.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>Builds each service on first request, and remembers what it asked for so that disposal can run in dependency order.</summary>
public abstract class ServiceContainer<TContext>(IServiceFactory<TContext>? factory = null)
    : IServiceLocator,
        IDisposable
    where TContext : class
{
    private readonly List<Type> _creatingTypes = [];
    private readonly OrderedDictionary<Type, CreatedType> _createdTypes = [];
    /// <summary>
    /// Null while nothing is being built, so requests from outside a factory are recorded nowhere.
    /// </summary>
    private List<Type>? _currentDependencies;
    private bool _alreadyDisposed;

    public IServiceFactory<TContext> Factory { get; private set; } = factory ?? new ServiceFactory<TContext>();

    public TContext Context => field ??= CreateContext();

    public T Get<T>() => (T)Get(typeof(T));

    public virtual object Get(Type type)
    {
        if (_alreadyDisposed)
            throw BwClientExceptions.FromException(new ObjectDisposedException(GetType().Name));

        // Noted before the lookup, so that a service which already exists counts as a dependency
        // too.
        _currentDependencies?.Add(type);
        if (!_createdTypes.TryGetValue(type, out var created))
            return Create(type);
        // Catches a circle that Create cannot see. If B, built for A, asks for A and swallows the
        // exception, B is finished with A on its list; when A asks for B again, it is refused
        // here.
        if (_creatingTypes.Count > 0)
            AssertNotCircular(created);
        return created.Instance;
    }

    public virtual bool TryGet<T>([NotNullWhen(true)] out T? service)
    {
        if (_createdTypes.TryGetValue(typeof(T), out var created))
            service = (T)created.Instance;
        else
            service = Factory.HasFactory(typeof(T)) ? Get<T>() : default;
        return service is not null;
    }

    /// <summary>Lays rows over the table: all of them or, when one is refused, none.</summary>
    public void AddFactories(IServiceFactory<TContext> overlay, bool replaceExisting)
    {
        // Works on a copy and assigns it only at the end, so an exception half way leaves the old
        // table in use. Services already built are kept, since Get looks at them before the table.
        var table = new ServiceFactory<TContext>(Factory);
        foreach (var entry in overlay)
        {
            if (table.TryAdd(entry))
                continue;
            var name = entry.ObjectType.Name;
            if (!replaceExisting)
                throw new InvalidOperationException(
                    "could not override configured factory, there is already a factory registered for the type: " + name
                );
            table.Add(entry);
            CoreLog.Log("overriding configured factory for the type: " + name);
        }
        Factory = table;
    }

    /// <summary>The services built so far, each before everything it depends on.</summary>
    public IReadOnlyList<CreatedType> GetCreatedTypesSortedTopologically()
    {
        var sorter = new TopologicalSorter(_createdTypes.Count);
        foreach (var (index, created) in _createdTypes.Values.Index())
        {
            // Vertices are positions in _createdTypes. With Config at 0, SignalBus at 1 and
            // Storage at 2, the edges 2 to 0 and 2 to 1 put Storage ahead of both. Types that were
            // asked for but never finished have no position and are filtered out.
            sorter.AddVertex(index);
            foreach (var dependency in created.Dependencies.Where(_createdTypes.ContainsKey))
                sorter.AddEdge(index, _createdTypes.IndexOf(dependency));
        }
        return [.. sorter.Sort().Select(index => _createdTypes.GetAt(index).Value)];
    }

    public void Dispose() => Dispose(disposing: true);

    protected virtual void Dispose(bool disposing)
    {
        if (_alreadyDisposed)
            return;
        // Set before the loop, so that a nested Dispose returns at once and a service calling Get
        // from its own Dispose gets an exception instead of a new service. Dependents go first and
        // can still use the services they hold.
        _alreadyDisposed = true;
        foreach (var created in GetCreatedTypesSortedTopologically())
            (created.Instance as IDisposable)?.Dispose();
        _createdTypes.Clear();
    }

    protected abstract TContext CreateContext();

    protected void AssertNotNull<T>([NotNull] T? value)
    {
        if (value is null)
            throw BwClientExceptions.FromException(new NullReferenceException(GetType().Name));
    }

    private object Create(Type type)
    {
        // The type is still being built further out, so its factory has come back to itself; the
        // message shows the path, such as A=>B=>A.
        if (_creatingTypes.Contains(type))
        {
            var chain = string.Join("=>", _creatingTypes.Append(type).Select(link => link.Name));
            throw new InvalidOperationException("circular reference exception during context creation : " + chain);
        }

        // Each build gets its own list, and the outer one is put back afterwards. Without that,
        // what a nested service asks for would be charged to the service around it.
        var outerDependencies = _currentDependencies;
        var dependencies = _currentDependencies = [];
        _creatingTypes.Add(type);
        try
        {
            var instance = Factory.Create(type, Context);
            // Recorded only after the factory returns. A factory that throws leaves no entry, and
            // as the finally block takes the type off the chain, the next request tries again.
            _createdTypes.Add(type, new CreatedType(instance, type, dependencies));
            return instance;
        }
        finally
        {
            _creatingTypes.Remove(type);
            _currentDependencies = outerDependencies;
        }
    }

    private void AssertNotCircular(CreatedType created)
    {
        // Follows the recorded lists to any depth, so a circle through several finished services
        // is found as well.
        foreach (var dependency in created.Dependencies)
        {
            if (_creatingTypes.Contains(dependency))
                throw new InvalidOperationException(
                    "circular reference exception during context creation in already constructed dependency"
                );
            if (_createdTypes.TryGetValue(dependency, out var next))
                AssertNotCircular(next);
        }
    }

    /// <summary>A built service, the type it was requested as, and the types it asked for while it was built.</summary>
    public sealed record CreatedType(object Instance, Type InstanceType, IReadOnlyList<Type> Dependencies);
}

/*
 * Gives a deferred config step the tools it needs: a subclass implements Resolve, which can look
 * up entries with FindEntry and write the outcome with Store. The parent object and value provider
 * are fixed at construction, so one instance serves one member of one object. With validate on, a
 * missing entry throws; with it off, the lookup gives null.
 */
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Works out the value that a placeholder stood for and stores it in its member.</summary>
internal abstract class ReferenceResolverPostProcess(object parentObject, IValueProvider valueProvider, bool validate)
    : IPostProcess
{
    protected bool Validate => validate;

    public abstract void Resolve(BaseConfig config);

    protected void Store(object? value) => valueProvider.SetValue(parentObject, value);

    /// <summary>
    /// Reuses the container that the member already holds; containerType is instantiated only when
    /// the member is null.
    /// </summary>
    protected T CurrentOrNew<T>(Type containerType) =>
        (T)(valueProvider.GetValue(parentObject) ?? Activator.CreateInstance(containerType)!);

    protected Entry? FindEntry(BaseConfig config, EntryReference? reference)
    {
        if (reference is null)
            return null;
        var entry = config.TryGetEntry<Entry>(reference.ID);
        if (entry is null)
            FailIfValidating(
                reference.SheetName,
                reference.ReferenceProperty,
                $"Can't find reference to entry {reference.ID}"
            );
        return entry;
    }

    protected void FailIfValidating(string? sheetName, string? property, string message)
    {
        if (validate)
            throw new ConfigReaderException(
                sheetName,
                parentObject is Entry { Id: not "" } owner ? owner.Id : "unknown",
                property,
                message
            );
    }
}

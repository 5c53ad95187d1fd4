/*
 * Gives the resource builders their shared checks. The context is tested in the constructor, so a
 * blank one yields no builder, while balances are tested only when WithBalances is called.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="ResourceEvent"/>; a blank context or empty balances throw.</summary>
public abstract class ResourceEventBuilder<T, TDerived> : AnalyticEventBuilder<T, TDerived>
    where T : ResourceEvent, new()
    where TDerived : ResourceEventBuilder<T, TDerived>
{
    private protected ResourceEventBuilder(string context)
        : base(new T()) => Instance.context = Required(context, "Context cannot be null or empty", nameof(context));

    /// <summary>
    /// Copied to an array first, so a lazy sequence is enumerated once for both the length test and
    /// the stored value.
    /// </summary>
    public TDerived WithBalances(IEnumerable<ResourceKeyValue>? balances) =>
        balances?.ToArray() is { Length: > 0 } amounts
            ? With(e => e.balances = amounts)
            : throw new ArgumentException("Balances cannot be null or empty", nameof(balances));

    /// <summary>
    /// Null pairs become an empty array, which the other overload then rejects.
    /// </summary>
    public TDerived WithBalances(IEnumerable<KeyValuePair<string, long>>? balances) =>
        WithBalances(ResourceEventUtility.ConvertValues(balances));
}

/*
 * Lets a query be copied and compared through plain getters; its collections may be live views, as
 * those of Query are, so a reader who needs a snapshot must copy.
 */
namespace Corvane.Basework;

/// <summary>The read-only view of a <see cref="Query"/>.</summary>
public interface IQuery
{
    string? Name { get; }
    IReadOnlyCollection<string> ConfigIds { get; }
    IReadOnlyDictionary<string, IReadOnlyCollection<string>> TagsDict { get; }
    IReadOnlyCollection<string> Enrollments { get; }
    IReadOnlyCollection<string> Segments { get; }
    IReadOnlyDictionary<string, object> ClientVars { get; }
    string? Platform { get; }
    string? AppVersion { get; }
    long? AppBuildNumber { get; }
    string Bucket { get; }
}

namespace Corvane.Basework;

/// <summary>The answer to a query.</summary>
public interface IQueryResult
{
    /// <summary>The player that the answer is for, or the app for an app-scoped query.</summary>
    string? Identity { get; }
    string Bucket { get; }

    /// <summary>Changes when, and only when, the content of the answer does.</summary>
    string? QueryHash { get; }
    string? RevisionId { get; }

    /// <summary>The configs by their ids.</summary>
    IReadOnlyDictionary<string, IRemoteConfig> ConfigDict { get; }

    /// <summary>Null when the query did not ask for them, and so for segments and traits.</summary>
    Enrollment[]? Experiments { get; }
    Segment[]? Segments { get; }
    Trait[]? Traits { get; }
}

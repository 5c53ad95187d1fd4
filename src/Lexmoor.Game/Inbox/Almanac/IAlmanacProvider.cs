namespace LexmoorSolitaire;

/// <summary>Builds the schedule once. It never fails: what cannot be fetched or read is missing from it.</summary>
public interface IAlmanacProvider
{
    Task<IAlmanacSystem> GetAlmanacSystemAsync(CancellationToken cancellationToken = default);
}

/*
 * Carries the ids of the snapshots to delete; a null list reads as empty.
 */
namespace LexmoorSolitaire;

/// <summary>Deletes snapshots.</summary>
public sealed record LxPlayerSnapshotDeleteRequest(string? UserId, List<string>? IdsToDeleteDecoded) : LxServerRecord
{
    public List<string> IdsToDelete => IdsToDeleteDecoded ?? [];
}

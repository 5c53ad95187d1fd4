/*
 * Groups several objects to store, each with its own permissions and version.
 */
namespace Lexmoor.Services;

internal sealed record StorageWrites(IEnumerable<IStorageWrite> Objects);

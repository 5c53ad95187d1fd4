/*
 * Lists the addresses of stored objects to read in one request.
 */
namespace Lexmoor.Services;

internal sealed record StorageReads(IEnumerable<IStorageAddress> Addresses);

/*
 * Names a custom identity; CustomLogin refuses a blank IdSpace or CustomId.
 */
namespace Lexmoor.Backend;

internal sealed record CustomLoginRequest(string IdSpace, string CustomId) : LoginRequest;

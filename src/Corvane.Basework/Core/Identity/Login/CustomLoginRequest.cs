/*
 * Adds a chosen id and its id space to the shared login fields.
 */
namespace Corvane.Basework;

internal sealed record CustomLoginRequest(string IdSpace, string CustomId) : LoginRequestBase;

/*
 * Request body with one text, written under the key "target".
 */
namespace Lexmoor.Services;

internal sealed record ChatTarget(string Target);

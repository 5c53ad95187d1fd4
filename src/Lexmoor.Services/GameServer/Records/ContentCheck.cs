/*
 * Carries a text to check, along with its context as text.
 */
namespace Lexmoor.Services;

internal sealed record ContentCheck(string Text, string Context);

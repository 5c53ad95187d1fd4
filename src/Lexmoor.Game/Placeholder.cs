/*
 * Declares an empty static class without members, state or behaviour.
 */
namespace LexmoorSolitaire;

internal static class Placeholder;

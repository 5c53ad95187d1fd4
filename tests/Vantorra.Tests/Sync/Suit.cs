/*
 * Sample enum that JSON gives by name or number; Hearts is 1.
 */
namespace Vantorra.Tests;

public enum Suit
{
    None,
    Hearts,
    Spades,
}

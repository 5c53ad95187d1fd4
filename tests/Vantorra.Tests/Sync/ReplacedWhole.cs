/*
 * Sample record that a layer replaces whole, so members it omits lose their values.
 */
namespace Vantorra.Tests;

[Synchronized(VtMergeRule.Overwrite)]
public sealed class ReplacedWhole
{
    [Synchronized]
    public int A;

    [Synchronized]
    public int B;
}

/*
 * Holds the probe one level down, so the merger has a parent to report.
 */
namespace Vantorra.Tests;

[Synchronized]
public sealed class ProbeHolder
{
    [Synchronized]
    public ParentProbe Probe = new();
}

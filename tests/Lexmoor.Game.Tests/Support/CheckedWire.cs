using System.Runtime.CompilerServices;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

internal static class CheckedWire
{
    // Every test then speaks to the server through the contracts made at build time only, and each text and record
    // is held against what reflection makes of it.
#pragma warning disable CA2255 // The tests of this assembly share the one serializer, and it is set before any of them.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Start()
    {
        LxFeatures.AddServerContracts();
        ServerJson.Checked = true;
    }
}

using System.Text.Json.Nodes;

namespace Lexmoor.Pilot;

/// <summary>The commands that watch the game's memory over a long stretch of play.</summary>
internal static class MemoryCommands
{
    private static Footprint? _noted;

    [Command("note-memory", "print the resident memory and the live managed heap, for expect-memory to compare with")]
    public static void NoteMemory(Flight flight) => _noted = Footprint.Measure();

    [Command(
        "expect-memory PERCENT",
        "fail if resident memory or the live managed heap grew by more since note-memory"
    )]
    public static void ExpectMemory(Flight flight, string percent)
    {
        var before = _noted ?? throw new PilotException("note-memory has not been run");
        var now = Footprint.Measure();
        var limit = 1 + Arguments.Number(percent) / 100;
        if (now.ResidentBytes > before.ResidentBytes * limit || now.ManagedBytes > before.ManagedBytes * limit)
            throw new PilotException($"the memory grew by more than {percent} %, from {before} to {now}");
    }

    private sealed record Footprint(long ResidentBytes, long ManagedBytes)
    {
        // Resident memory as a player would see it; the heap after a full collection, so that it holds only what is
        // still reachable and a leak of a few objects a level stands out from the collector's own timing.
        public static Footprint Measure()
        {
            var resident = Device.ResidentBytes;
            var committedBefore = GC.GetGCMemoryInfo().TotalCommittedBytes;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var footprint = new Footprint(resident, GC.GetTotalMemory(forceFullCollection: false));
            var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            Console.WriteLine(
                new JsonObject
                {
                    ["level"] = GameFacts.Level,
                    ["residentMb"] = footprint.ResidentBytes >> 20,
                    ["managedMb"] = Math.Round(footprint.ManagedBytes / 1048576.0, 1),
                    // What the collector held from the system before the collections, and after them.
                    ["committedMb"] = Math.Round(committedBefore / 1048576.0, 1),
                    ["committedAfterMb"] = Math.Round(collected.TotalCommittedBytes / 1048576.0, 1),
                    ["fragmentedMb"] = Math.Round(collected.FragmentedBytes / 1048576.0, 1),
                    ["residentAfterMb"] = Device.ResidentBytes >> 20,
                }.ToJsonString()
            );
            return footprint;
        }

        public override string ToString() => $"{ResidentBytes >> 20} MB resident, {ManagedBytes >> 20} MB managed";
    }
}

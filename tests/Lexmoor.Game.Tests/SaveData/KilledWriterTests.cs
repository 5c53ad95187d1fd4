/*
 * Kills a process in the middle of saving, again and again, and checks that the next process loads
 * an intact save. The test starts its own assembly as the writer, whose Main counts Brilliance up
 * and prints each number once it is saved. KillWritersOfOneFolder reads that output, kills the
 * writer and carries the last printed number into the next round. The folders are worked on in
 * parallel and share nothing.
 */
using System.Diagnostics;

namespace LexmoorSolitaire.Tests;

public sealed class KilledWriterTests
{
    private const int Folders = 8;
    private const int KillsPerFolder = 25;

    [Fact]
    public Task AWriterKilledAtAnyMomentLeavesItsLastSaveOrTheOneBefore() =>
        Task.WhenAll(Enumerable.Range(0, Folders).Select(_ => Task.Run(KillWritersOfOneFolder)));

    /// <summary>The test assembly's entry point: prints the counter that it loaded, then each one that it has saved, for ever.</summary>
    private static void Main(string[] args)
    {
        Runtime.Start(new RuntimeOptions { DataFolder = args[0] });
        var store = new LxFileSaveLocation();
        Task.Run(store.Load).Wait();
        var path = store.PlayerSave.MainPath;
        // A damaged save prints -1, which lies below every accepted range and so fails the test.
        Console.WriteLine(store.FoundDamagedSave ? -1 : path.Brilliance);
        do
        {
            path.Brilliance++;
            store.QueueSave(updateSaveVersion: false);
            if (!store.SaveIfDirty())
                return;
            // Printed only after the save has succeeded, so each printed number is a promise that
            // the disk holds it or a later one.
            Console.WriteLine(path.Brilliance);
        } while (true);
    }

    private static async Task KillWritersOfOneFolder()
    {
        var folder = Directory.CreateTempSubdirectory("lexmoor-writer-");
        var random = Dice.Create();
        var confirmed = 0;
        // One round more than the kills to be checked, because a kill is judged by what the next
        // writer loads.
        for (var kills = 0; kills <= KillsPerFolder; kills++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(KilledWriterTests).Assembly.Location, folder.FullName])
            {
                RedirectStandardOutput = true,
                // A killed process would leave its debugger pipes behind; the second setting shortens its start.
                Environment = { ["DOTNET_EnableDiagnostics"] = "0", ["DOTNET_EnableWriteXorExecute"] = "0" },
            };
            using var writer = Process.Start(start)!;
            string? loaded,
                firstSaved;
            try
            {
                loaded = await writer.StandardOutput.ReadLineAsync();
                // Waiting for one finished save ensures that every round makes progress; the
                // random delay then lets the kill fall anywhere in the later writes.
                firstSaved = await writer.StandardOutput.ReadLineAsync();
                await Task.Delay(TimeSpan.FromMilliseconds(random.Next(12)), TimeProvider.System);
            }
            finally
            {
                writer.Kill();
            }
            var saved = $"{firstSaved}\n{await writer.StandardOutput.ReadToEndAsync()}";
            await writer.WaitForExitAsync();

            // The kill may have come between a write and its confirmation.
            Assert.InRange(int.Parse(loaded!), confirmed, confirmed + 1);
            // The piece after the last line break is empty or a number cut short, so the one
            // before it counts: "5\n6\n7\n" splits into 5, 6, 7 and an empty text, and gives 7.
            confirmed = int.Parse(saved.Split('\n')[^2]);
        }
        folder.Delete(recursive: true);
    }
}

using System.Runtime.InteropServices;

namespace Lexmoor.Backend;

/// <summary>How the threads of a backend that runs alone take turns on its cores.</summary>
/// <remarks>
/// Under the system's usual policy a thread that is woken takes its core at once from the thread running there: each
/// request that arrives wakes the runtime's thread for sockets, and each piece of work that it hands on wakes a thread
/// of the pool, so that on a server of two cores answering logins the threads were switched some 8,000 times a second,
/// in the middle of one request's signature to look at the next, 2,900 of those times by an interrupt from another
/// core, which a virtual machine pays dearly for. Under Linux's batch policy a woken thread waits instead until the
/// running one waits or its turn is over, and each thread still gets its fair share of the cores: the same server
/// switched threads 1,600 times a second, 60 of them by an interrupt, and its thread for sockets took some sixteen
/// requests each time it woke where it took two or three. A backend inside the game's process leaves the game's threads
/// as they are.
/// </remarks>
public static partial class ServerScheduling
{
    private const int UsualPolicy = 0;
    private const int BatchPolicy = 3;

    /// <summary>
    /// Puts every thread of this process under the batch policy; the threads that they start later inherit it. Returns
    /// whether every thread took it (never off Linux).
    /// </summary>
    public static bool TakeTurnsInBatches() => TakeTurns(BatchPolicy);

    /// <summary>Puts every thread of this process back under the system's usual policy, as a test that moved its own
    /// process's threads leaves them.</summary>
    public static bool TakeTurnsAsUsual() => TakeTurns(UsualPolicy);

    private static bool TakeTurns(int policy)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        // The C library remembers the policy of a thread that was given one through it, and gives that to the
        // threads that it starts rather than letting them inherit; so this thread takes its policy through it.
        var own = 0;
        var everyOne = SetThreadScheduler(CurrentThread(), policy, ref own) == 0;
        var done = new HashSet<int>();
        // A thread that one of the threads not yet moved starts meanwhile comes with the next pass.
        for (var found = true; found; )
        {
            found = false;
            foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (!int.TryParse(Path.GetFileName(task), out var thread) || !done.Add(thread))
                    continue;
                found = true;
                var priority = 0;
                // A thread that ended in between cannot be found, which is no failure.
                if (SetScheduler(thread, policy, ref priority) != 0 && Marshal.GetLastPInvokeError() != NoSuchThread)
                    everyOne = false;
            }
        }
        return everyOne;
    }

    /// <summary>Whether the calling thread runs under the batch policy.</summary>
    public static bool InBatches() => OperatingSystem.IsLinux() && GetScheduler(0) == BatchPolicy;

    private const int NoSuchThread = 3;

    [LibraryImport("libc", EntryPoint = "sched_setscheduler", SetLastError = true)]
    private static partial int SetScheduler(int thread, int policy, ref int priority);

    [LibraryImport("libc", EntryPoint = "pthread_self")]
    private static partial nint CurrentThread();

    [LibraryImport("libc", EntryPoint = "pthread_setschedparam")]
    private static partial int SetThreadScheduler(nint thread, int policy, ref int priority);

    [LibraryImport("libc", EntryPoint = "sched_getscheduler")]
    private static partial int GetScheduler(int thread);
}

using System.IO;
using System.Net.Sockets;
using System.Reflection;
using System.Runtime.InteropServices;
using Npgsql;

namespace Lexmoor.Backend;

/// <summary>
/// Makes the socket of a pooled connection to the database server block in the kernel, as a socket that was never made
/// non-blocking does.
/// </summary>
/// <remarks>
/// <para>
/// The driver, to time out its connecting, makes the socket non-blocking while it connects and then sets it back to
/// blocking. The runtime on Linux never makes a descriptor blocking again: it keeps it non-blocking and acts a blocking
/// read out. The read finds nothing yet, the thread waits on an event, the runtime's thread that watches the sockets sees
/// the reply come and wakes it, and it reads again; and once the read is done, every later arrival on the socket still
/// sends a thread of the pool a piece of work that finds nothing to do. That costs each of the server's replies some
/// 0.1 ms of core in wake-ups and waits, and a transaction's statements are read synchronously, on the database's own
/// threads, one reply after another. A socket that blocks is woken by the kernel, once, when the reply is there.
/// </para>
/// <para>
/// So once the pool has opened a connection, and once for each, its descriptor is made blocking, the runtime is told
/// so, and the socket is taken off the runtime's watch list, which is how the runtime holds a socket that has only ever
/// been used synchronously. The driver writes the second and later statements of a command asynchronously, from a
/// thread of the pool, while the database's thread reads the rows of the first; an asynchronous write would make the
/// socket non-blocking again for good, so the driver's writes go to the socket synchronously, still from that thread.
/// A read keeps the driver's time-out: the runtime sets it on the socket itself (<c>SO_RCVTIMEO</c>), and a blocking
/// read that outlives it is answered as timed out, which the driver cancels and breaks the connection on as before;
/// a write keeps the socket's send time-out in the same way. A server that goes away ends the read in the kernel.
/// Should the connection read asynchronously after all, the runtime makes it non-blocking and watches it again, as it
/// does any socket.
/// </para>
/// <para>
/// Neither the driver nor the runtime offers this, so their members are found by reflection, once. Where one is
/// missing (another version of either), the socket is wrapped (TLS), or the system is not Linux, the connection is
/// left as the driver made it, and only costs more. A test fails when a pooled connection is left non-blocking.
/// </para>
/// </remarks>
internal static partial class BlockingSockets
{
    private const int GetFlags = 3; // F_GETFL
    private const int SetFlags = 4; // F_SETFL
    private const int NonBlocking = 0x800; // O_NONBLOCK on Linux
    private const int Unwatch = 2; // EPOLL_CTL_DEL

    private static readonly Members? Found = Find();

    /// <summary>
    /// Makes the connection's socket block, if it is a plain socket that the runtime holds non-blocking; otherwise
    /// leaves it as it is. Never throws: the connection works either way.
    /// </summary>
    /// <returns>Whether the socket now blocks.</returns>
    internal static bool MakeBlocking(NpgsqlConnection connection)
    {
        if (Found is not { } members)
            return false;
        try
        {
            if (members.Socket(connection) is not { } socket)
                return false;
            var context = members.Context(socket.SafeHandle);
            if (context is null)
                return false;
            // The driver writes a command of several statements asynchronously, which would make the socket
            // non-blocking again: its writes go through the socket synchronously instead.
            var connector = members.Connector.GetValue(connection)!;
            var writes = members.WriteBuffer.GetValue(connector)!;
            members.Underlying.SetValue(
                writes,
                new SynchronousWrites((NetworkStream)members.Stream.GetValue(connector)!)
            );
            lock (members.RegisterLock(context))
            {
                var fd = (int)socket.SafeHandle.DangerousGetHandle();
                var flags = Fcntl(fd, GetFlags, 0);
                if (flags < 0)
                    return false;
                if ((flags & NonBlocking) != 0 && Fcntl(fd, SetFlags, flags & ~NonBlocking) < 0)
                    return false;
                // From here the runtime reads and writes it as a blocking socket: an EAGAIN is the time-out.
                members.HandleNonBlocking.SetValue(context, false);
                if (members.Engine.GetValue(context) is { } engine)
                {
                    var port = (int)(nint)members.Port.GetValue(engine)!;
                    // Off the watch list, so that the replies wake only the thread that reads them; with the runtime's
                    // record of it cleared, an asynchronous read would watch it again.
                    if (Epoll(port, Unwatch, fd, 0) == 0)
                    {
                        members.Engine.SetValue(context, null);
                        members.Unregister.Invoke(null, [context]);
                    }
                }
                return true;
            }
        }
        catch (Exception error)
            when (error is TargetException or TargetInvocationException or ArgumentException or InvalidCastException)
        {
            return false;
        }
    }

    private sealed record Members(
        PropertyInfo Connector,
        FieldInfo SocketField,
        FieldInfo Stream,
        PropertyInfo WriteBuffer,
        PropertyInfo Underlying,
        PropertyInfo AsyncContext,
        FieldInfo HandleNonBlocking,
        FieldInfo Engine,
        FieldInfo Lock,
        FieldInfo Port,
        MethodInfo Unregister
    )
    {
        // The driver's socket, when nothing (such as TLS) wraps what is read from it.
        public Socket? Socket(NpgsqlConnection connection) =>
            Connector.GetValue(connection) is { } connector
            && Stream.GetValue(connector) is NetworkStream
            && SocketField.GetValue(connector) is Socket { Connected: true, Blocking: true } socket
                ? socket
                : null;

        public object? Context(SafeSocketHandle handle) => AsyncContext.GetValue(handle);

        public object RegisterLock(object context) => Lock.GetValue(context)!;
    }

    private static Members? Find()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.NonPublic;
        var runtime = typeof(Socket).Assembly;
        var context = runtime.GetType("System.Net.Sockets.SocketAsyncContext");
        var engine = runtime.GetType("System.Net.Sockets.SocketAsyncEngine");
        var connector = typeof(NpgsqlConnection).GetProperty("Connector", Instance);
        if (context is null || engine is null || connector is null)
            return null;
        var socket = connector.PropertyType.GetField("_socket", Instance);
        var stream = connector.PropertyType.GetField("_stream", Instance);
        var writeBuffer = connector.PropertyType.GetProperty("WriteBuffer", Instance);
        var underlying = writeBuffer?.PropertyType.GetProperty("Underlying", Instance);
        var asyncContext = typeof(SafeSocketHandle).GetProperty("AsyncContext", Instance);
        var handleNonBlocking = context.GetField("_isHandleNonBlocking", Instance);
        var asyncEngine = context.GetField("_asyncEngine", Instance);
        var registerLock = context.GetField("_registerLock", Instance);
        var port = engine.GetField("_port", Instance);
        var unregister = engine.GetMethod("UnregisterSocket", BindingFlags.Static | BindingFlags.Public, [context]);
        var fits =
            socket?.FieldType == typeof(Socket)
            && stream?.FieldType == typeof(Stream)
            && underlying?.PropertyType == typeof(Stream)
            && underlying.SetMethod is not null
            && asyncContext?.PropertyType == context
            && handleNonBlocking?.FieldType == typeof(bool)
            && asyncEngine?.FieldType == engine
            && registerLock?.FieldType == typeof(object)
            && port?.FieldType == typeof(nint)
            && unregister is not null;
        return fits
            ? new Members(
                connector,
                socket!,
                stream!,
                writeBuffer!,
                underlying!,
                asyncContext!,
                handleNonBlocking!,
                asyncEngine!,
                registerLock!,
                port!,
                unregister!
            )
            : null;
    }

    /// <summary>
    /// The connection's stream for the driver's writes, which writes synchronously even when asked asynchronously. The
    /// driver writes a command's later statements from a thread of the pool so that, while it writes, the rows of the
    /// first are read and neither end waits on the other's full buffer; that still holds, as the thread that writes is
    /// not the one that reads. A write that cannot go within the socket's send time-out fails as the driver's would.
    /// </summary>
    private sealed class SynchronousWrites(NetworkStream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (cancellationToken.IsCancellationRequested)
                return ValueTask.FromCanceled(cancellationToken);
            try
            {
                inner.Write(buffer.Span);
                return ValueTask.CompletedTask;
            }
            catch (Exception error)
            {
                return ValueTask.FromException(error);
            }
        }

        public override void Flush() { }

        public override Task FlushAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Fcntl(int fd, int command, int argument);

    [LibraryImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    private static partial int Epoll(int port, int operation, int fd, nint events);
}

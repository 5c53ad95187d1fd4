using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

/// <summary>
/// A connection of the load that is asked for its reply and never waits for it: one thread keeps all of them going,
/// each sending one request after another.
/// </summary>
/// <remarks>
/// Over loopback the server's send of a reply runs the load's side of the delivery on the server's core, and where a
/// thread of the load sleeps until its socket has data, that send also wakes it, across cores: on a virtual machine an
/// interrupt that cost the server some 8.5 µs of core a reply, which a client on another machine would not cost it. A
/// socket that nobody sleeps on takes the reply in and wakes nothing. The requests are HTTP/1.1 written out by hand, and
/// a reply is read to its length or its last chunk.
/// </remarks>
internal sealed class PolledConnection : IDisposable
{
    private readonly IPEndPoint _server;
    private readonly string _host;
    private Socket _socket;
    private byte[] _in = new byte[16 * 1024];
    private int _filled;
    private byte[] _out = [];
    private int _sent;

    // The last reply said that the server closes the connection after it, so the next request goes on a new one.
    private bool _closing;

    // Why the request could not be sent, which its poll says.
    private IOException? _lost;

    private PolledConnection(IPEndPoint server, string host) =>
        (_server, _host, _socket) = (server, host, Connect(server));

    public static PolledConnection Open(Uri address) =>
        new(new IPEndPoint(IPAddress.Parse(address.Host), address.Port), address.Authority);

    private static Socket Connect(IPEndPoint server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Connect(server);
            socket.Blocking = false;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return socket;
    }

    /// <summary>Starts the call; its reply is then polled for.</summary>
    public void Send(Call call)
    {
        var head = new StringBuilder().Append(
            CultureInfo.InvariantCulture,
            $"{call.Method.Method} {call.Path} HTTP/1.1\r\nHost: {_host}\r\n"
        );
        if (call.Token is not null)
            head.Append(CultureInfo.InvariantCulture, $"Authorization: Bearer {call.Token}\r\n");
        var body = call.Json is null ? [] : Encoding.UTF8.GetBytes(call.Json);
        if (call.Json is not null)
            head.Append(
                CultureInfo.InvariantCulture,
                $"Content-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\n"
            );
        head.Append("\r\n");
        _out = [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
        (_sent, _filled, _lost) = (0, 0, null);
        if (_closing)
        {
            _socket.Dispose();
            (_socket, _closing) = (Connect(_server), false);
        }
        try
        {
            Push();
        }
        catch (IOException error)
        {
            _lost = error;
        }
    }

    /// <summary>The reply's status and text once all of it has come, else null; it never waits.</summary>
    /// <exception cref="IOException">The server closed the connection, or answered what HTTP/1.1 does not.</exception>
    public (int Status, string Text)? Poll()
    {
        if (_lost is not null)
            throw _lost;
        if (_sent < _out.Length && !Push())
            return null;
        if (_filled == _in.Length)
            Array.Resize(ref _in, _in.Length * 2);
        var got = _socket.Receive(_in.AsSpan(_filled), SocketFlags.None, out var error);
        if (error == SocketError.WouldBlock)
            return null;
        if (error != SocketError.Success)
            throw new IOException($"A connection of the load failed ({error}).");
        if (got == 0)
            throw new IOException("The server closed a connection of the load.");
        _filled += got;
        return Reply();
    }

    // Sends what the socket takes of the request; true once all of it has gone.
    private bool Push()
    {
        var sent = _socket.Send(_out.AsSpan(_sent), SocketFlags.None, out var error);
        if (error is not (SocketError.Success or SocketError.WouldBlock))
            throw new IOException($"A request of the load could not be sent ({error}).");
        _sent += error == SocketError.Success ? sent : 0;
        return _sent == _out.Length;
    }

    private (int Status, string Text)? Reply()
    {
        var all = _in.AsSpan(0, _filled);
        while (true)
        {
            var headEnd = all.IndexOf("\r\n\r\n"u8);
            if (headEnd < 0)
                return null;
            var lines = Encoding.ASCII.GetString(all[..headEnd]).Split("\r\n");
            if (
                lines[0].Split(' ') is not [['H', 'T', 'T', 'P', '/', ..], var code, ..]
                || !int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var status)
            )
                throw new IOException($"Not a reply of HTTP: {lines[0]}");
            var body = all[(headEnd + 4)..];
            // An interim answer such as "100 Continue" has no body, and the reply itself follows it.
            if (status is >= 100 and < 200 and not 101)
            {
                all = body;
                continue;
            }
            var (length, chunked, closing) = ((int?)null, false, false);
            foreach (var line in lines.Skip(1))
            {
                var colon = line.IndexOf(':');
                var (name, value) = (line[..Math.Max(colon, 0)].Trim(), line[(colon + 1)..].Trim());
                if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    length = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                        ? n
                        : throw new IOException($"A reply's length is not a number: {value}");
                else if (name.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase))
                    chunked = value.Contains("chunked", StringComparison.OrdinalIgnoreCase);
                else if (name.Equals("Connection", StringComparison.OrdinalIgnoreCase))
                    closing = value.Contains("close", StringComparison.OrdinalIgnoreCase);
            }
            _closing = closing;
            if (chunked)
                return Chunks(body) is { } text ? (status, text) : null;
            // A reply with neither says it has no body only where HTTP says so; no reply here ends with its connection.
            if (length is null && status is not (204 or 304) and >= 200)
                throw new IOException("A reply came without its length.");
            if (body.Length < (length ?? 0))
                return null;
            if (body.Length > (length ?? 0))
                throw new IOException("More came than the reply's length.");
            return (status, Encoding.UTF8.GetString(body));
        }
    }

    // The body of a chunked reply once its last chunk has come, else null.
    private static string? Chunks(ReadOnlySpan<byte> body)
    {
        var text = new List<byte>();
        while (true)
        {
            var lineEnd = body.IndexOf("\r\n"u8);
            if (lineEnd < 0)
                return null;
            var sizeText = Encoding.ASCII.GetString(body[..lineEnd]).Split(';')[0].Trim();
            if (
                !int.TryParse(sizeText, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var size)
                || size < 0
            )
                throw new IOException($"A chunk's size is not a number: {sizeText}");
            body = body[(lineEnd + 2)..];
            // The last chunk ends with a blank line, after the trailing fields where there are any.
            if (size == 0)
                return body.StartsWith("\r\n"u8) || body.IndexOf("\r\n\r\n"u8) >= 0
                    ? Encoding.UTF8.GetString([.. text])
                    : null;
            if (body.Length < size + 2)
                return null;
            text.AddRange(body[..size]);
            body = body[(size + 2)..];
        }
    }

    public void Dispose() => _socket.Dispose();
}

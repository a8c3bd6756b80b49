using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gymnast.Game.Tests.Core.Logging;

/// <summary>A log server on the loopback interface: takes one connection and records what arrives, or holds it unread.</summary>
internal sealed class LogServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ManualResetEventSlim _reading;
    private readonly StringBuilder _received = new();
    private TcpClient? _client;
    private volatile bool _closedByPeer;

    /// <param name="reading">False accepts the connection but reads nothing until <see cref="StartReading"/>.</param>
    public LogServer(bool reading = true)
    {
        _reading = new ManualResetEventSlim(reading);
        _listener.Start();
        new Thread(Serve) { IsBackground = true, Name = "test log server" }.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>True once the sender closed the connection.</summary>
    public bool ClosedByPeer => _closedByPeer;

    /// <summary>Everything received so far.</summary>
    public string Text
    {
        get { lock (_received) return _received.ToString(); }
    }

    /// <summary>The complete lines received so far, without their CR LF.</summary>
    public string[] Lines
    {
        get
        {
            string text = Text;
            int end = text.LastIndexOf("\r\n", StringComparison.Ordinal);
            return end < 0 ? Array.Empty<string>() : text[..end].Split("\r\n");
        }
    }

    public void StartReading() => _reading.Set();

    /// <summary>A port on which nothing listens: connecting to it is refused.</summary>
    public static int DeadPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void Serve()
    {
        try
        {
            _client = _listener.AcceptTcpClient();
            _reading.Wait();
            var stream = _client.GetStream();
            var buffer = new byte[1 << 16];
            int n;
            while ((n = stream.Read(buffer)) > 0)
                lock (_received) _received.Append(Encoding.ASCII.GetString(buffer, 0, n));
            _closedByPeer = true;
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The test is over and the listener or the connection went away.
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _client?.Dispose();
        _reading.Set();
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gymnast.Game.Tests.Online;

/// <summary>
/// A loopback host that answers every request with a picture it never finishes: either announcing a huge length
/// and then going quiet, or streaming bytes without a length until the client hangs up. Counts what it sent and
/// the connections it took.
/// </summary>
internal sealed class RawPictureHost : IDisposable
{
    public const long AnnouncedLength = 1_000_000_000;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private long _sent;
    private int _connections;

    public RawPictureHost(bool announceLength, byte[] start)
    {
        _listener.Start();
        _ = Task.Run(() => AcceptLoop(announceLength, start));
    }

    public string Url => BaseUrl + "huge.png";

    /// <summary>The host's address, ending in "/": every path gets the same answer.</summary>
    public string BaseUrl => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";

    /// <summary>Connections taken so far.</summary>
    public int Connections => Volatile.Read(ref _connections);

    /// <summary>Body bytes written so far.</summary>
    public long Sent => Interlocked.Read(ref _sent);

    private async Task AcceptLoop(bool announceLength, byte[] start)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException) { return; }
            Interlocked.Increment(ref _connections);
            _ = Task.Run(() => Serve(client, announceLength, start));
        }
    }

    private async Task Serve(TcpClient connection, bool announceLength, byte[] start)
    {
        try
        {
            using var client = connection;
            var stream = client.GetStream();
            // The request's head ends with an empty line; nothing of it matters here.
            var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token))) { }
            string head = "HTTP/1.1 200 OK\r\nContent-Type: image/png\r\n"
                + (announceLength ? "Content-Length: " + AnnouncedLength + "\r\n" : "Connection: close\r\n") + "\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.WriteAsync(start, _stop.Token);
            Interlocked.Add(ref _sent, start.Length);
            if (announceLength)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            var chunk = new byte[64 * 1024];
            while (true)
            {
                await stream.WriteAsync(chunk, _stop.Token);
                Interlocked.Add(ref _sent, chunk.Length);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client hung up, or the test is over.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

using System.Net;
using System.Net.Sockets;

namespace Gymnast.Core;

/// <summary>
/// One TCP connection to a log server, connected and written by a background thread of its own, so that no caller
/// ever waits for the network. Lines wait in a bounded queue; when it is full a line is dropped and counted, and the
/// next line that fits is preceded by a notice of how many were lost. A connection that fails is not tried again.
/// Lines may be offered from any thread.
/// </summary>
internal sealed class LogServerConnection
{
    /// <summary>What the background thread has to tell its owner; reported on that thread.</summary>
    internal enum Report
    {
        /// <summary>Connected, and the greeting lines were sent.</summary>
        Connected,

        /// <summary>The connection could not be made; the text is the reason. Queued lines are discarded.</summary>
        ConnectFailed,

        /// <summary>A send failed; the text is the reason. The connection is closed.</summary>
        SendFailed,

        /// <summary>A greeting line went out short; the text is its label.</summary>
        GreetingShort,
    }

    private readonly object _gate = new();
    private readonly Queue<byte[]> _queue = new();
    private readonly Socket _socket;
    private readonly IPEndPoint _endpoint;
    private readonly IReadOnlyList<(byte[] Line, string? Label)> _greeting;
    private readonly Action<LogServerConnection, Report, string> _report;
    private readonly int _capacity;
    private readonly Thread _worker;
    private bool _stopping;
    private volatile bool _failed;
    private long _dropped;
    private long _droppedSinceNotice;

    /// <summary>Creates the socket (which may fail: <see cref="SocketException"/>) and starts connecting in the background.</summary>
    /// <param name="greeting">Lines sent first, right after connecting; a line with a label is reported when it goes out short.</param>
    /// <param name="report">Called on the connection's thread with the connection, what happened and a text.</param>
    internal LogServerConnection(IPEndPoint endpoint, int sendTimeoutMs, int capacity,
        IReadOnlyList<(byte[] Line, string? Label)> greeting, Action<LogServerConnection, Report, string> report)
    {
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { SendTimeout = Math.Max(0, sendTimeoutMs), NoDelay = true };
        _endpoint = endpoint;
        _capacity = Math.Max(1, capacity);
        _greeting = greeting;
        _report = report;
        _worker = new Thread(Work) { IsBackground = true, Name = "log server " + endpoint };
        _worker.Start();
    }

    /// <summary>False once the connection failed or was closed: lines offered then go nowhere.</summary>
    internal bool IsOpen => !_failed && !Volatile.Read(ref _stopping);

    /// <summary>True while the socket is connected.</summary>
    internal bool IsConnected => IsOpen && _socket.Connected;

    /// <summary>Lines dropped so far because the queue was full.</summary>
    internal long DroppedLines => Interlocked.Read(ref _dropped);

    /// <summary>Queues a line; returns at once. <paramref name="dropNotice"/> makes the line that reports earlier drops.</summary>
    internal void Offer(byte[] line, Func<long, byte[]> dropNotice)
    {
        lock (_gate)
        {
            if (!IsOpen) return;
            if (_queue.Count >= _capacity)
            {
                _droppedSinceNotice++;
                Interlocked.Increment(ref _dropped);
                return;
            }
            if (_droppedSinceNotice > 0)
            {
                // The notice may take the queue one past its capacity; it is one line, and it says what was lost.
                _queue.Enqueue(dropNotice(_droppedSinceNotice));
                _droppedSinceNotice = 0;
            }
            _queue.Enqueue(line);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>
    /// Stops taking lines and closes the connection, giving the lines already queued up to <paramref name="flush"/> to
    /// go out. With no time it drops them and closes at once.
    /// </summary>
    internal void Close(TimeSpan flush)
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }
        if (flush > TimeSpan.Zero && Thread.CurrentThread != _worker) _worker.Join(flush);
        _socket.Dispose();
    }

    private void Work()
    {
        try
        {
            if (!ConnectAndGreet()) return;
            while (Next() is { } line)
                if (!Send(line, null)) return;
        }
        finally
        {
            _socket.Dispose();
        }
    }

    private bool ConnectAndGreet()
    {
        try
        {
            _socket.Connect(_endpoint);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Fail(Report.ConnectFailed, e.Message);
            return false;
        }
        foreach (var (line, label) in _greeting)
            if (!Send(line, label)) return false;
        _report(this, Report.Connected, "");
        return true;
    }

    /// <summary>The next queued line; null once closing and nothing is left.</summary>
    private byte[]? Next()
    {
        lock (_gate)
        {
            while (_queue.Count == 0 && !_stopping) Monitor.Wait(_gate);
            return _queue.Count > 0 ? _queue.Dequeue() : null;
        }
    }

    private bool Send(byte[] line, string? label)
    {
        try
        {
            int sent = _socket.Send(line);
            if (sent != line.Length && label is not null) _report(this, Report.GreetingShort, label);
            return true;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Fail(Report.SendFailed, e.Message);
            return false;
        }
    }

    private void Fail(Report what, string reason)
    {
        bool closing;
        lock (_gate)
        {
            closing = _stopping;
            _failed = true;
            _queue.Clear();
        }
        // A connection closed by its owner fails its last send on purpose; that is no failure to report.
        if (!closing) _report(this, what, reason);
    }
}

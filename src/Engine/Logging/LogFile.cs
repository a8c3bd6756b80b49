namespace Gymnast.Engine;

/// <summary>
/// The console's log file in the data folder. Opened on the first line; the file of an earlier run is kept once
/// under a "-prev" name, and so is this run's once it reaches <see cref="MaxBytes"/>. A file that cannot be written
/// is reported once on standard error and then left alone.
/// </summary>
internal sealed class LogFile
{
    // Paths already rotated by this process, so that a second world over the same folder appends instead of discarding.
    private static readonly HashSet<string> rotated = new(StringComparer.Ordinal);

    /// <summary>The size at which a run's log rolls over to the "-prev" file and starts again.</summary>
    internal const int MaxBytes = 4 * 1024 * 1024;

    private readonly string path;
    private StreamWriter? writer;
    private long written;
    private bool failed;

    internal LogFile(string path) => this.path = path;

    internal string Path => path;

    internal void WriteLine(string line)
    {
        if (failed) return;
        try
        {
            writer ??= Open();
            // Counted in characters: close enough to bytes for a cap, and free.
            if (written > 0 && written + line.Length + 1 > MaxBytes) writer = RollOver(writer);
            writer.WriteLine(line);
            written += line.Length + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Close();
            try { System.Console.Error.WriteLine($"[Error] Log file '{path}' cannot be written: {e.Message}"); }
            catch (IOException) { }
        }
    }

    private StreamWriter Open()
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool first;
        lock (rotated) first = rotated.Add(path);
        if (first && File.Exists(path)) File.Move(path, PreviousPath, overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        written = stream.Length;
        return new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>A full log becomes the previous one, so that a run that logs without end keeps at most two files' worth.</summary>
    private StreamWriter RollOver(StreamWriter full)
    {
        full.Dispose();
        writer = null;
        File.Move(path, PreviousPath, overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        written = 0;
        return new StreamWriter(stream) { AutoFlush = true };
    }

    private string PreviousPath => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
        System.IO.Path.GetFileNameWithoutExtension(path) + "-prev" + System.IO.Path.GetExtension(path));

    internal void Close()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }
}

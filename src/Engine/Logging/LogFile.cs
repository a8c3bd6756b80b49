namespace Gymnast.Engine;

/// <summary>
/// The console's log file in the data folder. Opened on the first line; the file of an earlier run is kept once
/// under a "-prev" name. A file that cannot be written is reported once on standard error and then left alone.
/// </summary>
internal sealed class LogFile
{
    // Paths already rotated by this process, so that a second world over the same folder appends instead of discarding.
    private static readonly HashSet<string> rotated = new(StringComparer.Ordinal);

    private readonly string path;
    private StreamWriter? writer;
    private bool failed;

    internal LogFile(string path) => this.path = path;

    internal string Path => path;

    internal void WriteLine(string line)
    {
        if (failed) return;
        try
        {
            writer ??= Open();
            writer.WriteLine(line);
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
        if (first && File.Exists(path))
        {
            var previous = System.IO.Path.Combine(folder ?? "", System.IO.Path.GetFileNameWithoutExtension(path) + "-prev" + System.IO.Path.GetExtension(path));
            File.Move(path, previous, overwrite: true);
        }
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    internal void Close()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }
}

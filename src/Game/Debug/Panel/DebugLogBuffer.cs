using System.Text;

namespace Gymnast.Debugging;

/// <summary>
/// A captured-log text that stays bounded: once it grows past its limit, the oldest text is dropped so that the
/// newest lines, the ones a tester is looking for, stay.
/// </summary>
public sealed class DebugLogBuffer
{
    public const int MaxChars = 15000;
    public const int KeptChars = 14000;

    private readonly StringBuilder _text = new();

    public int Length => _text.Length;

    public void Append(string line)
    {
        if (_text.Length > MaxChars) DropOldest();
        _text.Append(line);
    }

    public void Clear() => _text.Clear();

    public override string ToString() => _text.ToString();

    private void DropOldest()
    {
        int cut = _text.Length - KeptChars;
        // Start the kept text at a whole line where there is one, so no half line heads the log.
        string text = _text.ToString();
        int lineStart = text.IndexOf('\n', cut);
        if (lineStart >= 0 && lineStart + 1 < text.Length) cut = lineStart + 1;
        _text.Remove(0, cut);
    }
}

using System.Globalization;
using System.Text;
using Gymnast.Engine;
using Gymnast.Util.Colors;

namespace Gymnast.Debugging;

/// <summary>
/// The loading view's log: time-stamped, colour-tagged lines in pages of at most <see cref="MaxLines"/> + 1 lines,
/// the newest <see cref="MAX_PAGES"/> pages kept, with paging and a text filter over the newest page.
/// </summary>
public sealed class DebugLoadingLog
{
    public const int MAX_PAGES = 8;

    private readonly List<StringBuilder> _pages = [];
    private StringBuilder _newest = new();
    private int _lineCount;
    private int _currentPage = -1;
    private string[]? _filteredArr;
    private float _firstLogTime;

    public DebugLoadingLog(FrameTime clock)
    {
        Clock = clock;
        Reset();
    }

    /// <summary>The clock whose real seconds stamp the lines.</summary>
    public FrameTime Clock { get; }

    public int MaxLines { get; set; } = 100;

    /// <summary>Matching lines are tinted rather than the others left out.</summary>
    public bool ColorFilter { get; set; }

    public bool IsPaging { get; private set; }

    public bool IsFiltering { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>The page counter as shown, such as "3/8".</summary>
    public string PageText => (_currentPage + 1).ToString(CultureInfo.InvariantCulture) + "/" + _pages.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the arrows and the counter show.</summary>
    public bool ShowsPaging { get; private set; }

    /// <summary>The text to put on screen.</summary>
    public string VisibleData { get; private set; } = "";

    /// <summary>Set whenever the text on screen is out of date.</summary>
    public bool RefreshText { get; set; }

    /// <summary>The page shown: the newest unless paging.</summary>
    public string CurrentDebugData => (IsPaging ? _pages[_currentPage] : _newest).ToString();

    /// <summary>Restarts the line clock on a new page; older pages stay.</summary>
    public void Reset()
    {
        _firstLogTime = (float)Clock.RealtimeSinceStartup;
        RefreshText = true;
        AddStringBuilder();
        ShowsPaging = false;
    }

    public void Add(string? text, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (_lineCount > MaxLines) AddStringBuilder();
        _newest.Append(((float)Clock.RealtimeSinceStartup - _firstLogTime).ToString("0.00", CultureInfo.InvariantCulture)).Append(':');
        _newest.Append(Tagged(text, color)).Append('\n');
        _lineCount++;
        RefreshText = true;
    }

    /// <summary>An engine log line: errors and exceptions in red (an error from its ":Error:" marker on), warnings in yellow; the rest is left out.</summary>
    public void AddEngineLine(LogLevel level, string message, string stackTrace = "")
    {
        switch (level)
        {
            case LogLevel.Error:
                int marker = message.IndexOf(":Error:", StringComparison.Ordinal);
                Add((marker >= 0 ? message[marker..] : message) + ": " + stackTrace, Color.Red);
                break;
            case LogLevel.Exception:
                Add(message + ": " + stackTrace, Color.Red);
                break;
            case LogLevel.Warning:
                Add(message, Color.Yellow);
                break;
        }
    }

    public void PageLeft()
    {
        if (!IsPaging && _pages.Count >= 2)
        {
            IsPaging = true;
            _currentPage = _pages.Count - 2;
        }
        else if (IsPaging && _currentPage >= 1)
        {
            _currentPage--;
        }
        else
        {
            return;
        }
        RefreshText = true;
    }

    public void PageRight()
    {
        if (!IsPaging || _currentPage >= _pages.Count - 1) return;
        _currentPage++;
        if (_currentPage == _pages.Count - 1) IsPaging = false;
        RefreshText = true;
    }

    /// <summary>Filters the newest page as it was when filtering began; an empty filter ends filtering.</summary>
    public void UpdateFilter(string? filter)
    {
        if (string.IsNullOrEmpty(filter))
        {
            IsFiltering = false;
            _filteredArr = null;
            VisibleData = CurrentDebugData;
            return;
        }
        IsFiltering = true;
        _filteredArr ??= _newest.ToString().Split('\n');
        string wanted = filter.ToLowerInvariant();
        var result = new StringBuilder();
        foreach (string line in _filteredArr)
        {
            bool match = line.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal);
            if (ColorFilter) result.Append(match ? Tagged(line, Color.Yellow) : line).Append('\n');
            else if (match) result.Append(line).Append('\n');
        }
        VisibleData = result.ToString();
    }

    /// <summary>Brings <see cref="VisibleData"/> up to date unless a filter holds it; true when it changed.</summary>
    public bool Refresh()
    {
        if (!RefreshText) return false;
        RefreshText = false;
        if (!IsFiltering) VisibleData = CurrentDebugData;
        return true;
    }

    private static string Tagged(string text, Color color)
        => color == Color.White ? text : "<color=#" + ColorUtils.ColorToHex(color, false) + ">" + text + "</color>";

    private void AddStringBuilder()
    {
        _newest = new StringBuilder();
        _pages.Add(_newest);
        if (_pages.Count > MAX_PAGES)
        {
            _pages.RemoveAt(0);
            if (IsPaging) _currentPage = Math.Max(0, _currentPage - 1);
        }
        _lineCount = 0;
        if (!IsPaging) _currentPage = _pages.Count - 1;
        if (_pages.Count > 1) ShowsPaging = true;
    }
}

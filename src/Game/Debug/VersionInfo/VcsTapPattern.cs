using System.Numerics;

namespace Gymnast.Debugging;

/// <summary>
/// Recognises a pattern of taps on the screen's edges, each within a time-out of the one before. A tap that breaks
/// the pattern is matched again against its start, so a repeated first tap does not lose the pattern.
/// </summary>
public sealed class VcsTapPattern
{
    private readonly ZuvoVCSAnchor[] _pattern;
    private readonly ZuvoVCSAnchor[] _ring;
    private int _start;
    private int _count;
    private float _lastMatchTime;

    public VcsTapPattern(ZuvoVCSAnchor[] pattern, Vector2 bounds, float timeout)
    {
        if (pattern.Length == 0) throw new ArgumentException("a tap pattern needs at least one tap", nameof(pattern));
        _pattern = pattern;
        _ring = new ZuvoVCSAnchor[pattern.Length];
        Bounds = bounds;
        Timeout = timeout;
    }

    public Vector2 Bounds { get; }

    public float Timeout { get; }

    /// <summary>Taps of the pattern matched so far.</summary>
    public int MatchedCount => _count;

    public static ZuvoVCSAlignX GetAlignX(ZuvoVCSAnchor anchor) => (ZuvoVCSAlignX)((int)anchor & 0x0F);

    public static ZuvoVCSAlignY GetAlignY(ZuvoVCSAnchor anchor) => (ZuvoVCSAlignY)((int)anchor & 0xF0);

    public static ZuvoVCSAnchor GetAnchor(ZuvoVCSAlignX x, ZuvoVCSAlignY y) => (ZuvoVCSAnchor)((int)x | (int)y);

    /// <summary>The edge band a point falls in; the point is in pixels from the bottom left.</summary>
    public ZuvoVCSAnchor Classify(Vector2 point, Vector2 screen)
    {
        float fx = point.X / screen.X, fy = point.Y / screen.Y, bx = Bounds.X, by = Bounds.Y;
        var x = fx <= bx ? ZuvoVCSAlignX.Left
            : fx >= 1f - bx ? ZuvoVCSAlignX.Right
            : MathF.Abs(fx - 0.5f) <= bx / 2f ? ZuvoVCSAlignX.Center
            : ZuvoVCSAlignX.None;
        var y = fy >= 1f - by ? ZuvoVCSAlignY.Upper
            : fy <= by ? ZuvoVCSAlignY.Lower
            : MathF.Abs(fy - 0.5f) < by / 2f ? ZuvoVCSAlignY.Middle
            : ZuvoVCSAlignY.None;
        return GetAnchor(x, y);
    }

    /// <summary>Takes one tap at a time in seconds; true when it completes the pattern.</summary>
    public bool Tap(ZuvoVCSAnchor tap, float now)
    {
        if (_count > 0 && now - _lastMatchTime > Timeout) Restart();
        if (tap == ZuvoVCSAnchor.None)
        {
            Restart();
            return false;
        }
        int length = _pattern.Length;
        _ring[(_start + _count) % length] = tap;
        if (tap == _pattern[_count])
        {
            _count++;
            _lastMatchTime = now;
            if (_count < length) return false;
            Restart();
            return true;
        }
        Reanchor();
        return false;
    }

    // Finds the latest start among the kept taps from which they all follow the pattern.
    private void Reanchor()
    {
        int length = _pattern.Length;
        int end = (_start + _count + 1) % length;
        for (int c = (_start + 1) % length; c != end; c = (c + 1) % length)
        {
            int compared = 0;
            bool ok = true;
            for (int i = c; ; i = (i + 1) % length)
            {
                if (_ring[i] != _pattern[compared]) { ok = false; break; }
                compared++;
                if ((i + 1) % length == end) break;
            }
            if (ok)
            {
                _start = c;
                _count = compared;
                return;
            }
        }
        Restart();
    }

    private void Restart()
    {
        _start = 0;
        _count = 0;
    }
}

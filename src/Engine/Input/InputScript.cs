using System.Globalization;
using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Reads a scripted-input text into a <see cref="ScriptedInput"/>. One step a line, played one after the other from
/// frame 1; blank lines and lines starting with '#' are skipped. Positions are points of a 1920 x 1080 screen from
/// its top-left corner, scaled to the screen's size when they are played.
/// <list type="bullet">
/// <item><c>wait N</c>: N frames pass.</item>
/// <item><c>tap X Y</c>: press at the point, release in the next frame (2 frames).</item>
/// <item><c>drag X1 Y1 X2 Y2 N</c>: press at the first point, move to the second over N frames, release a frame later (N + 2 frames).
/// More points (<c>drag X1 Y1 X2 Y2 X3 Y3 ... N</c>) make the finger pass through each in turn at one steady pace, as
/// a hand rubbing to and fro does.</item>
/// <item><c>press X Y</c>, <c>move X Y N</c>, <c>release</c>: a drag in parts, so other steps (a screenshot, a wait)
/// can come while the finger is down: the press (1 frame), a move of the held finger to the point over N frames, and
/// letting go (1 frame).</item>
/// <item><c>key NAME</c>: press the key (a <see cref="Key"/> name such as Escape or Space), release in the next frame (2 frames).</item>
/// <item><c>shot FILE</c>: a screenshot of the coming frame is written to FILE, when there is a window (no frames).</item>
/// </list>
/// </summary>
public static class InputScript
{
    /// <summary>The screen size the script's positions are given in.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>The script of the text; an <see cref="InputScriptException"/> names the first bad line.</summary>
    public static ScriptedInput Parse(string text)
    {
        var script = new ScriptedInput();
        int frame = 1;
        Vector2? held = null;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var args = new Args(words, i + 1);
            switch (words[0].ToLowerInvariant())
            {
                case "wait":
                    args.Count(1, "wait N");
                    frame += args.Frames(1);
                    break;
                case "tap":
                    args.Count(2, "tap X Y");
                    var at = args.Point(1);
                    script.At(frame, s => s.SetPointer(ToScreen(at), true)).Release(frame + 1);
                    frame += 2;
                    break;
                case "drag":
                    if (words.Length < 6 || words.Length % 2 != 0) args.Count(5, "drag X1 Y1 X2 Y2 [X3 Y3 ...] N");
                    var path = new Vector2[(words.Length - 2) / 2];
                    for (int k = 0; k < path.Length; k++) path[k] = args.Point(1 + 2 * k);
                    int n = args.Frames(words.Length - 1);
                    script.At(frame, s => s.SetPointer(ToScreen(path[0]), true));
                    for (int k = 1; k <= n; k++)
                    {
                        var p = Along(path, k / (float)n);
                        script.At(frame + k, s => s.SetMousePosition(ToScreen(p)));
                    }
                    script.Release(frame + n + 1);
                    frame += n + 2;
                    break;
                case "press":
                    args.Count(2, "press X Y");
                    var down = args.Point(1);
                    script.At(frame, s => s.SetPointer(ToScreen(down), true));
                    held = down;
                    frame += 1;
                    break;
                case "move":
                    args.Count(3, "move X Y N");
                    if (held is not { } from) throw new InputScriptException(i + 1, "'move' needs a finger down: a 'press' first");
                    var to = args.Point(1);
                    int frames = args.Frames(3);
                    for (int k = 1; k <= frames; k++)
                    {
                        var p = Vector2.Lerp(from, to, k / (float)frames);
                        script.At(frame + k - 1, s => s.SetMousePosition(ToScreen(p)));
                    }
                    held = to;
                    frame += frames;
                    break;
                case "release":
                    args.Count(0, "release");
                    if (held is null) throw new InputScriptException(i + 1, "'release' needs a finger down: a 'press' first");
                    script.Release(frame);
                    held = null;
                    frame += 1;
                    break;
                case "key":
                    args.Count(1, "key NAME");
                    script.KeyPress(frame, args.Key(1));
                    frame += 2;
                    break;
                case "shot":
                    args.Count(1, "shot FILE");
                    script.Shot(frame, words[1]);
                    break;
                default:
                    throw new InputScriptException(i + 1, $"unknown step '{words[0]}' (the steps are wait, tap, drag, press, move, release, key and shot)");
            }
        }
        return script;
    }

    /// <summary>The point a share <paramref name="t"/> of the way along a path of straight pieces, by length.</summary>
    private static Vector2 Along(Vector2[] path, float t)
    {
        float total = 0;
        for (int i = 1; i < path.Length; i++) total += Vector2.Distance(path[i - 1], path[i]);
        float left = t * total;
        for (int i = 1; i < path.Length; i++)
        {
            float piece = Vector2.Distance(path[i - 1], path[i]);
            if (left <= piece && piece > 0) return Vector2.Lerp(path[i - 1], path[i], left / piece);
            left -= piece;
        }
        return path[^1];
    }

    /// <summary>A script point (top-left based, 1920 x 1080) as an engine screen point (bottom-left based, the screen's pixels).</summary>
    public static Vector2 ToScreen(Vector2 point)
    {
        float w = Screen.Width, h = Screen.Height;
        return new Vector2(point.X * w / ReferenceSize.X, h - point.Y * h / ReferenceSize.Y);
    }

    private readonly struct Args
    {
        private readonly string[] words;
        private readonly int line;

        public Args(string[] words, int line)
        {
            this.words = words;
            this.line = line;
        }

        public void Count(int n, string form)
        {
            if (words.Length - 1 != n) throw new InputScriptException(line, $"'{words[0]}' takes {n} value(s): {form}");
        }

        public int Frames(int i)
        {
            if (int.TryParse(words[i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
            throw new InputScriptException(line, $"'{words[i]}' is not a positive whole number of frames");
        }

        public Vector2 Point(int i) => new(Coordinate(i, ReferenceSize.X), Coordinate(i + 1, ReferenceSize.Y));

        private float Coordinate(int i, float max)
        {
            if (float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0 && v <= max) return v;
            throw new InputScriptException(line, $"'{words[i]}' is not a position from 0 to {max}");
        }

        public Key Key(int i)
        {
            if (Enum.TryParse(words[i], ignoreCase: true, out Key key) && key != Engine.Key.None && !words[i].Contains(',') && !int.TryParse(words[i], out _)) return key;
            throw new InputScriptException(line, $"'{words[i]}' is not a key name");
        }
    }
}

using System.Globalization;
using Gymnast.Engine;

namespace Gymnast.Tools.FlagPainter;

/// <summary>
/// One painted layer of a flag, in the field's pixels (x 0 to 120 rightwards, y 0 to 80 downwards). Forms:
/// "h C..." and "v C..." equal stripes; "hw N C N C..." and "vw N C..." stripes by weight; "rect C x y w h";
/// "disc C x y r"; "half C x y r" (upper half disc); "crescent C x y r dx" (a disc less one shifted by dx);
/// "star C x y r [points] [inner]"; "ring C x y R n r" (n stars on a circle of radius R); "grid C x y w h cols rows r"
/// (stars in rows); "tri C depth" (a triangle from the hoist); "cross C x w" (a cross whose upright stands at x);
/// "saltire C w"; "diag C w" and "diag2 C w" (a band rising, or falling, from the hoist); "lower C" (the triangle
/// under the rising diagonal); "vee C" (a triangle from the top edge to the foot's middle); "poly C x y x y x y...";
/// "plus C x y w h bar" (a cross inside a rectangle); "jack x y w h" (the union flag in a rectangle). Colours are names of the palette or "#rrggbb".
/// </summary>
internal sealed class Layer
{
    private readonly Func<double, double, Color32?> paint;

    private Layer(Func<double, double, Color32?> paint) => this.paint = paint;

    private Layer(Color32 colour, Func<double, double, bool> covers) => paint = (x, y) => covers(x, y) ? colour : null;

    /// <summary>The layer's colour at the point, or null where it leaves what lies beneath.</summary>
    public Color32? Colour(double x, double y) => paint(x, y);

    private const double W = Flag.Width, H = Flag.Height;

    public static Layer Parse(string text)
    {
        var t = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string kind = t[0];
        double N(int i) => i < t.Length ? double.Parse(t[i], CultureInfo.InvariantCulture) : throw new FormatException($"\"{text}\" lacks value {i}");
        double Or(int i, double fallback) => i < t.Length ? N(i) : fallback;
        Color32 C(int i) => i < t.Length ? Palette.Get(t[i]) : throw new FormatException($"\"{text}\" lacks a colour");
        switch (kind)
        {
            case "h": return Stripes(t.Skip(1).Select(c => (1.0, Palette.Get(c))).ToList(), horizontal: true);
            case "v": return Stripes(t.Skip(1).Select(c => (1.0, Palette.Get(c))).ToList(), horizontal: false);
            case "hw": return Stripes(Weighted(t, text), horizontal: true);
            case "vw": return Stripes(Weighted(t, text), horizontal: false);
            case "rect":
                {
                    double x = N(2), y = N(3), w = N(4), h = N(5);
                    return new Layer(C(1), (px, py) => px >= x && px < x + w && py >= y && py < y + h);
                }
            case "disc":
                {
                    double x = N(2), y = N(3), r = N(4);
                    return new Layer(C(1), (px, py) => Sq(px - x) + Sq(py - y) <= r * r);
                }
            case "half":
                {
                    double x = N(2), y = N(3), r = N(4);
                    return new Layer(C(1), (px, py) => py <= y && Sq(px - x) + Sq(py - y) <= r * r);
                }
            case "crescent":
                {
                    double x = N(2), y = N(3), r = N(4), dx = N(5);
                    return new Layer(C(1), (px, py) => Sq(px - x) + Sq(py - y) <= r * r && Sq(px - x - dx) + Sq(py - y) > Sq(r * 0.82));
                }
            case "star":
                {
                    double x = N(2), y = N(3), r = N(4);
                    int points = (int)Or(5, 5);
                    double inner = Or(6, 0.38);
                    return new Layer(C(1), (px, py) => InStar(px - x, py - y, r, points, inner));
                }
            case "ring":
                {
                    double x = N(2), y = N(3), big = N(4), r = N(6);
                    int n = (int)N(5);
                    var centres = Enumerable.Range(0, n).Select(i => (x + big * Math.Sin(2 * Math.PI * i / n), y - big * Math.Cos(2 * Math.PI * i / n))).ToArray();
                    return new Layer(C(1), (px, py) => centres.Any(c => InStar(px - c.Item1, py - c.Item2, r, 5, 0.38)));
                }
            case "grid":
                {
                    double x = N(2), y = N(3), w = N(4), h = N(5), r = N(8);
                    int cols = (int)N(6), rows = (int)N(7);
                    return new Layer(C(1), (px, py) =>
                    {
                        if (px < x || px >= x + w || py < y || py >= y + h) return false;
                        double cw = w / cols, ch = h / rows;
                        double cx = x + (Math.Floor((px - x) / cw) + 0.5) * cw, cy = y + (Math.Floor((py - y) / ch) + 0.5) * ch;
                        return InStar(px - cx, py - cy, r, 5, 0.38);
                    });
                }
            case "tri":
                {
                    double depth = N(2);
                    return new Layer(C(1), (px, py) => px <= depth * (1 - Math.Abs(py - H / 2) / (H / 2)));
                }
            case "cross":
                {
                    double x = N(2), w = N(3);
                    return new Layer(C(1), (px, py) => Math.Abs(px - x) <= w / 2 || Math.Abs(py - H / 2) <= w / 2);
                }
            case "saltire":
                {
                    double w = N(2);
                    return new Layer(C(1), (px, py) => Band(px, py, rising: true) <= w / 2 || Band(px, py, rising: false) <= w / 2);
                }
            case "diag": { double w = N(2); return new Layer(C(1), (px, py) => Band(px, py, rising: true) <= w / 2); }
            case "diag2": { double w = N(2); return new Layer(C(1), (px, py) => Band(px, py, rising: false) <= w / 2); }
            case "lower": return new Layer(C(1), (px, py) => py > H - px * H / W);
            case "vee": return new Layer(C(1), (px, py) => py <= H * (1 - Math.Abs(px - W / 2) / (W / 2)));
            case "poly":
                {
                    if (t.Length < 8 || t.Length % 2 != 0) throw new FormatException($"\"{text}\" needs a colour and three or more points");
                    var points = Enumerable.Range(0, (t.Length - 2) / 2).Select(i => (N(2 + 2 * i), N(3 + 2 * i))).ToArray();
                    return new Layer(C(1), (px, py) => InPolygon(points, px, py));
                }
            case "plus":
                {
                    double x = N(2), y = N(3), w = N(4), h = N(5), bar = N(6);
                    return new Layer(C(1), (px, py) => px >= x && px < x + w && py >= y && py < y + h
                        && (Math.Abs(px - (x + w / 2)) <= bar / 2 || Math.Abs(py - (y + h / 2)) <= bar / 2));
                }
            case "jack":
                {
                    double x = N(1), y = N(2), w = N(3), h = N(4);
                    return new Layer((px, py) => Jack((px - x) / w, (py - y) / h));
                }
            default: throw new FormatException($"unknown layer \"{kind}\"");
        }
    }

    private static readonly Color32 JackBlue = Palette.Get("navy"), JackRed = Palette.Get("red"), JackWhite = Palette.Get("white");

    /// <summary>The British union flag over the unit square, for the cantons of the flags that carry it.</summary>
    private static Color32? Jack(double u, double v)
    {
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return null;
        double dx = Math.Abs(u - 0.5), dy = Math.Abs(v - 0.5);
        if (dx <= 0.06 || dy <= 0.1) return JackRed;
        if (dx <= 0.1 || dy <= 0.17) return JackWhite;
        double d1 = Math.Abs(u - v) / Math.Sqrt(2), d2 = Math.Abs(u + v - 1) / Math.Sqrt(2);
        if (Math.Min(d1, d2) <= 0.03) return JackRed;
        if (Math.Min(d1, d2) <= 0.08) return JackWhite;
        return JackBlue;
    }

    private static bool InPolygon((double X, double Y)[] points, double x, double y)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    private static List<(double, Color32)> Weighted(string[] t, string text)
    {
        if (t.Length < 3 || t.Length % 2 == 0) throw new FormatException($"\"{text}\" needs weight and colour pairs");
        var list = new List<(double, Color32)>();
        for (int i = 1; i + 1 < t.Length; i += 2) list.Add((double.Parse(t[i], CultureInfo.InvariantCulture), Palette.Get(t[i + 1])));
        return list;
    }

    private static Layer Stripes(List<(double Weight, Color32 Colour)> bands, bool horizontal)
    {
        if (bands.Count == 0) throw new FormatException("stripes need at least one colour");
        double total = bands.Sum(b => b.Weight);
        return new Layer((px, py) =>
        {
            double at = horizontal ? py / H : px / W, sum = 0;
            foreach (var (weight, c) in bands)
            {
                sum += weight / total;
                if (at < sum) return c;
            }
            return bands[^1].Colour;
        });
    }

    /// <summary>Distance from the field's diagonal, rising from the lower hoist corner or falling from the upper one.</summary>
    private static double Band(double px, double py, bool rising)
    {
        double len = Math.Sqrt(W * W + H * H);
        return rising ? Math.Abs(H * px + W * py - W * H) / len : Math.Abs(H * px - W * py) / len;
    }

    private static bool InStar(double dx, double dy, double r, int points, double inner)
    {
        double d = Math.Sqrt(dx * dx + dy * dy);
        if (d > r) return false;
        if (d < r * inner * 0.8) return true;
        double angle = Math.Atan2(dx, -dy);
        double sector = 2 * Math.PI / points;
        double a = ((angle % sector) + sector) % sector - sector / 2;
        // The star's edge runs straight from a point (a = 0, radius r) to a notch (a = ±sector/2, radius r * inner).
        double ax = r * Math.Sin(0), ay = r * Math.Cos(0);
        double bx = r * inner * Math.Sin(sector / 2), by = r * inner * Math.Cos(sector / 2);
        double px = d * Math.Sin(Math.Abs(a)), py = d * Math.Cos(Math.Abs(a));
        double cross = (bx - ax) * (py - ay) - (by - ay) * (px - ax);
        return cross <= 0;
    }

    private static double Sq(double v) => v * v;
}

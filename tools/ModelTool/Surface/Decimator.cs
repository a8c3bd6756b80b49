using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Thins a closed triangle mesh down to a vertex budget by collapsing edges, cheapest first, by the quadric error of
/// the planes round them (so flat stretches thin out and curved ones keep their detail), with a small share of edge
/// length so the triangles stay even. Collapses that would fold a triangle over, make a sliver or pinch the surface
/// are skipped.
/// </summary>
public static class Decimator
{
    private const double LengthShare = 0.05;
    private const float MinQuality = 0.2f;

    /// <param name="importance">How much the error near a point counts: above 1 keeps more detail there.</param>
    public static TriMesh Reduce(TriMesh mesh, int targetVertices, Func<Vector3, float>? importance = null)
    {
        var pos = mesh.Positions.ToArray();
        int n = pos.Length;
        var faces = mesh.Triangles.ToArray();
        int m = faces.Length / 3;
        var faceAlive = new bool[m];
        Array.Fill(faceAlive, true);
        var vertexFaces = new List<int>[n];
        for (int v = 0; v < n; v++) vertexFaces[v] = [];
        for (int f = 0; f < m; f++)
            for (int c = 0; c < 3; c++) vertexFaces[faces[f * 3 + c]].Add(f);
        var weight = new double[n];
        for (int v = 0; v < n; v++) weight[v] = importance?.Invoke(pos[v]) ?? 1;
        var quadric = new Quadric[n];
        for (int f = 0; f < m; f++)
        {
            var a = pos[faces[f * 3]];
            var cross = Vector3.Cross(pos[faces[f * 3 + 1]] - a, pos[faces[f * 3 + 2]] - a);
            float area = cross.Length() * 0.5f;
            if (area < 1e-14f) continue;
            var normal = cross / (area * 2);
            var q = Quadric.Plane(normal, -Vector3.Dot(normal, a)) * area;
            for (int c = 0; c < 3; c++) quadric[faces[f * 3 + c]] += q;
        }
        var stamp = new int[n];
        var alive = new bool[n];
        Array.Fill(alive, true);
        int remaining = n;
        var heap = new PriorityQueue<(int A, int B, int StampA, int StampB), double>();

        void Push(int a, int b)
        {
            var (_, cost) = Best(a, b);
            heap.Enqueue((a, b, stamp[a], stamp[b]), cost);
        }
        (Vector3 At, double Cost) Best(int a, int b)
        {
            var q = quadric[a] + quadric[b];
            var mid = (pos[a] + pos[b]) * 0.5f;
            var at = q.Minimiser(out var solved) is var s && solved && Vector3.Distance(s, mid) < Vector3.Distance(pos[a], pos[b]) ? s : mid;
            double len2 = Vector3.DistanceSquared(pos[a], pos[b]);
            double cost = (q.Error(at) + LengthShare * len2 * len2) * Math.Max(weight[a], weight[b]);
            return (at, cost);
        }
        var seen = new HashSet<long>();
        for (int f = 0; f < m; f++)
            for (int c = 0; c < 3; c++)
            {
                int a = faces[f * 3 + c], b = faces[f * 3 + (c + 1) % 3];
                if (seen.Add(Key(a, b))) Push(Math.Min(a, b), Math.Max(a, b));
            }

        var refused = new HashSet<long>();
        var ringA = new HashSet<int>();
        var ringB = new HashSet<int>();
        while (remaining > targetVertices && heap.TryDequeue(out var edge, out _))
        {
            var (a, b, sa, sb) = edge;
            if (!alive[a] || !alive[b] || stamp[a] != sa || stamp[b] != sb) continue;
            Ring(a, ringA);
            if (!ringA.Contains(b)) continue;
            Ring(b, ringB);
            ringA.IntersectWith(ringB);
            var (at, _) = Best(a, b);
            // A collapse that would pinch the surface, fold or squash a triangle waits until things round it change.
            if (ringA.Count != 2 || !KeepsShape(a, b, at) || !KeepsShape(b, a, at))
            {
                refused.Add(Key(a, b));
                continue;
            }

            pos[a] = at;
            quadric[a] += quadric[b];
            weight[a] = Math.Max(weight[a], weight[b]);
            foreach (int f in vertexFaces[b])
            {
                if (!faceAlive[f]) continue;
                bool shared = false;
                for (int c = 0; c < 3; c++) shared |= faces[f * 3 + c] == a;
                if (shared) { faceAlive[f] = false; continue; }
                for (int c = 0; c < 3; c++) if (faces[f * 3 + c] == b) faces[f * 3 + c] = a;
                vertexFaces[a].Add(f);
            }
            vertexFaces[a].RemoveAll(f => !faceAlive[f]);
            alive[b] = false;
            remaining--;
            stamp[a]++;
            Ring(a, ringA);
            foreach (int v in ringA) Push(Math.Min(a, v), Math.Max(a, v));
            // Edges turned down before may be fine now that the triangles round them changed.
            foreach (int v in ringA)
            {
                Ring(v, ringB);
                foreach (int w in ringB)
                    if (w != a && refused.Remove(Key(v, w))) Push(Math.Min(v, w), Math.Max(v, w));
            }
        }

        var result = new TriMesh();
        var remap = new int[n];
        for (int v = 0; v < n; v++)
        {
            remap[v] = -1;
            if (!alive[v] || vertexFaces[v].All(f => !faceAlive[f])) continue;
            remap[v] = result.Positions.Count;
            result.Positions.Add(pos[v]);
        }
        for (int f = 0; f < m; f++)
            if (faceAlive[f]) result.Triangles.AddRange([remap[faces[f * 3]], remap[faces[f * 3 + 1]], remap[faces[f * 3 + 2]]]);
        return result;

        void Ring(int v, HashSet<int> into)
        {
            into.Clear();
            foreach (int f in vertexFaces[v])
            {
                if (!faceAlive[f]) continue;
                for (int c = 0; c < 3; c++) if (faces[f * 3 + c] != v) into.Add(faces[f * 3 + c]);
            }
        }

        // Moving `moved` to `at` (its edge partner `other` going too) must not turn or squash any triangle round it.
        bool KeepsShape(int moved, int other, Vector3 at)
        {
            foreach (int f in vertexFaces[moved])
            {
                if (!faceAlive[f]) continue;
                int i0 = faces[f * 3], i1 = faces[f * 3 + 1], i2 = faces[f * 3 + 2];
                if (i0 == other || i1 == other || i2 == other) continue;
                var p0 = pos[i0];
                var p1 = pos[i1];
                var p2 = pos[i2];
                var before = Vector3.Cross(p1 - p0, p2 - p0);
                if (i0 == moved) p0 = at; else if (i1 == moved) p1 = at; else p2 = at;
                var after = Vector3.Cross(p1 - p0, p2 - p0);
                float la = after.Length(), lb = before.Length();
                if (la < 1e-14f || Vector3.Dot(after, before) < 0.5f * la * lb) return false;
                float edges = (p1 - p0).LengthSquared() + (p2 - p1).LengthSquared() + (p0 - p2).LengthSquared();
                if (2 * MathF.Sqrt(3) * la / edges < MinQuality) return false;
            }
            return true;
        }
    }

    private static long Key(int a, int b) => (long)Math.Min(a, b) << 32 | (uint)Math.Max(a, b);

    /// <summary>A symmetric 4 x 4 error quadric: the sum of squared distances to a set of planes.</summary>
    private readonly record struct Quadric(double A, double B, double C, double D, double E, double F, double G, double H, double I, double J)
    {
        // | A B C D |
        // | B E F G |
        // | C F H I |
        // | D G I J |
        public static Quadric Plane(Vector3 n, float d) =>
            new(n.X * n.X, n.X * n.Y, n.X * n.Z, n.X * d, n.Y * n.Y, n.Y * n.Z, n.Y * d, n.Z * n.Z, n.Z * d, (double)d * d);

        public static Quadric operator +(Quadric p, Quadric q) =>
            new(p.A + q.A, p.B + q.B, p.C + q.C, p.D + q.D, p.E + q.E, p.F + q.F, p.G + q.G, p.H + q.H, p.I + q.I, p.J + q.J);

        public static Quadric operator *(Quadric p, double s) =>
            new(p.A * s, p.B * s, p.C * s, p.D * s, p.E * s, p.F * s, p.G * s, p.H * s, p.I * s, p.J * s);

        public double Error(Vector3 v)
        {
            double x = v.X, y = v.Y, z = v.Z;
            return A * x * x + 2 * B * x * y + 2 * C * x * z + 2 * D * x + E * y * y + 2 * F * y * z + 2 * G * y + H * z * z + 2 * I * z + J;
        }

        /// <summary>The point of least error, when the quadric pins one down.</summary>
        public Vector3 Minimiser(out bool solved)
        {
            double det = A * (E * H - F * F) - B * (B * H - F * C) + C * (B * F - E * C);
            double scale = Math.Abs(A) + Math.Abs(E) + Math.Abs(H);
            solved = Math.Abs(det) > 1e-6 * scale * scale * scale && scale > 0;
            if (!solved) return Vector3.Zero;
            double x = (-D * (E * H - F * F) + B * (G * H - F * I) - C * (G * F - E * I)) / det;
            double y = (A * (-G * H + F * I) + D * (B * H - F * C) - C * (B * I - G * C)) / det;
            double z = (A * (-E * I + G * F) - B * (-B * I + G * C) - D * (B * F - E * C)) / det;
            return new Vector3((float)x, (float)y, (float)z);
        }
    }
}

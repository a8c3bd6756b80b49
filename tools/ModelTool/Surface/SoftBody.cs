using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A figure made of soft pieces melted into one surface: each piece melts into the pieces it joins with a fillet of its
/// own width, and meets every other piece without one (so two legs touch but never grow a web between them). Its
/// skin weights come from the pieces: each point takes the
/// bones of the piece it lies on, shading into the bones of the pieces that piece joins over
/// <see cref="WeightReach"/>, so a joint bends as one smooth surface.
/// </summary>
public sealed class SoftBody
{
    private readonly SoftPart[] parts;
    private readonly int[][] joins;
    private readonly int[][] melts;

    public SoftBody(IEnumerable<SoftPart> pieces, float weightReach = 0.03f)
    {
        parts = pieces.ToArray();
        WeightReach = weightReach;
        var index = parts.Select((p, i) => (p.Name, i)).ToDictionary(x => x.Name, x => x.i);
        var links = parts.Select(_ => new HashSet<int>()).ToArray();
        for (int i = 0; i < parts.Length; i++)
            foreach (var name in parts[i].Joins)
            {
                int j = index[name];
                links[i].Add(j);
                links[j].Add(i);
            }
        joins = links.Select(l => l.ToArray()).ToArray();
        melts = parts.Select(p => p.Joins.Select(n => index[n]).ToArray()).ToArray();
    }

    public IReadOnlyList<SoftPart> Parts => parts;

    /// <summary>How far past the nearest piece another one still lends its bones.</summary>
    public float WeightReach { get; }

    public float Field(Vector3 p)
    {
        Span<float> d = parts.Length <= 64 ? stackalloc float[parts.Length] : new float[parts.Length];
        for (int i = 0; i < parts.Length; i++) d[i] = parts[i].Distance(p);
        float field = float.MaxValue;
        for (int i = 0; i < parts.Length; i++)
        {
            float own = d[i];
            foreach (int j in melts[i]) own = Sdf.SmoothMin(own, d[j], parts[i].Blend);
            field = MathF.Min(field, own);
        }
        return field;
    }

    /// <summary>The piece nearest the point.</summary>
    public int Owner(Vector3 p)
    {
        int best = 0;
        float nearest = float.MaxValue;
        for (int i = 0; i < parts.Length; i++)
        {
            float d = parts[i].Distance(p);
            if (d < nearest) (nearest, best) = (d, i);
        }
        return best;
    }

    public string Region(Vector3 p) => parts[Owner(p)].Region;

    /// <summary>The point's bones, heaviest first, at most four, adding up to 1.</summary>
    public Influence[] Weights(Vector3 p)
    {
        int owner = Owner(p);
        float own = parts[owner].Distance(p);
        var sum = new Dictionary<string, float>(StringComparer.Ordinal);
        void Lend(int part, float share)
        {
            foreach (var (bone, w) in parts[part].Bones(p)) sum[bone] = sum.GetValueOrDefault(bone) + share * w;
        }
        Lend(owner, 1);
        foreach (int j in joins[owner])
        {
            float t = 1 - Math.Clamp((parts[j].Distance(p) - own) / WeightReach, 0, 1);
            if (t > 0) Lend(j, t * t);
        }
        var top = sum.Where(kv => kv.Value > 1e-3f).OrderByDescending(kv => kv.Value).Take(4).ToArray();
        float total = top.Sum(kv => kv.Value);
        return top.Select(kv => new Influence(kv.Key, kv.Value / total)).ToArray();
    }

    /// <summary>
    /// Meshes the figure inside the box on a grid of <paramref name="cell"/>, thinned to about <paramref name="vertices"/>.
    /// With <paramref name="gridToModel"/> the box and the grid are laid out in a space of their own that it maps into
    /// the model's, so the grid can be coarser where the surface is plain.
    /// </summary>
    public SkinnedSurface Mesh(Vector3 min, Vector3 max, float cell, int vertices, Func<Vector3, float>? importance = null, Func<Vector3, Vector3>? gridToModel = null)
    {
        var dense = gridToModel is null ? SurfaceNets.Mesh(Field, min, max, cell) : SurfaceNets.Mesh(q => Field(gridToModel(q)), min, max, cell);
        if (gridToModel is not null)
            for (int v = 0; v < dense.Positions.Count; v++) dense.Positions[v] = gridToModel(dense.Positions[v]);
        var mesh = Decimator.Reduce(dense, vertices, importance);
        var positions = mesh.Positions.ToArray();
        Parallel.For(0, positions.Length, v => positions[v] = Sdf.Project(Field, positions[v]));
        mesh.Positions.Clear();
        mesh.Positions.AddRange(positions);
        mesh.OrientOutwards(Field);
        return new SkinnedSurface(this, positions, mesh.Triangles.ToArray());
    }
}

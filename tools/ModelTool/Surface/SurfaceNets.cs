/*
 * Samples the field at the nodes of a grid, places one vertex in each cell whose corners differ in
 * sign, then joins the vertices of the four cells round each cut grid edge with a quad. Negative
 * values count as inside, zero as outside. The vertex pass must finish before the quad pass, which
 * finds its corners through the cell-to-vertex table. Vertices are projected onto the surface
 * afterwards, and TriMesh.OrientOutwards settles the winding last.
 */
using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Turns a signed distance field into a closed triangle mesh on a regular grid: one vertex in every cell the surface
/// crosses (at the mean of the crossings on the cell's edges, then moved onto the surface) and a quad across every
/// grid edge the surface cuts.
/// </summary>
public static class SurfaceNets
{
    /// <summary>
    /// The field is called from several threads at once, so it must not change shared state. Its
    /// values must not grow faster than true distance, or the coarse pass can skip over a surface.
    /// </summary>
    public static TriMesh Mesh(Func<Vector3, float> field, Vector3 min, Vector3 max, float cell)
    {
        // Counts nodes, one more than cells: an extent of 1 with cell 0.3 gives 4 cells and 5
        // nodes, the last at 1.2, past max.
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell) + 1;
        int ny = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1;
        int nz = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 1;
        var values = new float[nx * ny * nz];
        int Node(int i, int j, int k) => (k * ny + j) * nx + i;
        Vector3 At(int i, int j, int k) => min + new Vector3(i, j, k) * cell;
        // A coarse pass first: a block whose corners all lie well away from the surface is on one side of it, and
        // only blocks near the surface are sampled finely.
        const int block = 4;
        // The extra node gives the last block a far corner: 9 nodes need coarse nodes 0 to 3, the
        // last one sampled beyond the grid.
        int bx = (nx + block - 1) / block + 1, by = (ny + block - 1) / block + 1, bz = (nz + block - 1) / block + 1;
        var coarse = new float[bx * by * bz];
        int Coarse(int i, int j, int k) => (k * by + j) * bx + i;
        Parallel.For(0, bz, k =>
        {
            for (int j = 0; j < by; j++)
                for (int i = 0; i < bx; i++) coarse[Coarse(i, j, k)] = field(At(i * block, j * block, k * block));
        });
        // This is 7.2 cells, just over a block's diagonal of about 6.93, so no surface can reach
        // into a block whose corners all exceed it.
        float far = block * cell * 1.8f;
        Parallel.For(0, nz, k =>
        {
            int ck = k / block;
            for (int j = 0; j < ny; j++)
            {
                int cj = j / block;
                for (int i = 0; i < nx; i++)
                {
                    int ci = i / block;
                    float a = coarse[Coarse(ci, cj, ck)];
                    bool alike = MathF.Abs(a) > far;
                    for (int c = 1; c < 8 && alike; c++)
                    {
                        float b = coarse[Coarse(ci + (c & 1), cj + (c >> 1 & 1), ck + (c >> 2 & 1))];
                        alike = MathF.Abs(b) > far && b < 0 == a < 0;
                    }
                    // The copied corner value is right only in sign, which is enough this far from
                    // any crossing.
                    values[Node(i, j, k)] = alike ? a : field(At(i, j, k));
                }
            }
        });

        var mesh = new TriMesh();
        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        // -1 marks a cell without a vertex.
        Array.Fill(cellVertex, -1);
        int Cell(int i, int j, int k) => (k * (ny - 1) + j) * (nx - 1) + i;
        Span<float> corner = stackalloc float[8];
        for (int k = 0; k < nz - 1; k++)
            for (int j = 0; j < ny - 1; j++)
                for (int i = 0; i < nx - 1; i++)
                {
                    int inside = 0;
                    for (int c = 0; c < 8; c++)
                    {
                        corner[c] = values[Node(i + (c & 1), j + (c >> 1 & 1), k + (c >> 2 & 1))];
                        if (corner[c] < 0) inside++;
                    }
                    if (inside is 0 or 8) continue;
                    var sum = Vector3.Zero;
                    int crossings = 0;
                    for (int c = 0; c < 8; c++)
                        foreach (int axis in (ReadOnlySpan<int>)[1, 2, 4])
                        {
                            // Starting only from corners without the axis bit visits each of the
                            // 12 edges once: corner 1 with axis 2 gives the edge 1 to 3.
                            if ((c & axis) != 0) continue;
                            int d = c | axis;
                            if (corner[c] < 0 == corner[d] < 0) continue;
                            // Differing signs keep the divisor from zero; values -1 and 3 give t =
                            // 0.25.
                            float t = corner[c] / (corner[c] - corner[d]);
                            var pc = new Vector3(c & 1, c >> 1 & 1, c >> 2 & 1);
                            var pd = new Vector3(d & 1, d >> 1 & 1, d >> 2 & 1);
                            sum += Vector3.Lerp(pc, pd, t);
                            crossings++;
                        }
                    cellVertex[Cell(i, j, k)] = mesh.Positions.Count;
                    mesh.Positions.Add(At(i, j, k) + sum / crossings * cell);
                }

        // Takes the corners in order round the edge, without regard to which side is inside.
        void Quad(int a, int b, int c, int d)
        {
            if (a < 0 || b < 0 || c < 0 || d < 0) return;
            // Split along the shorter diagonal: flatter, better shaped triangles.
            var p = mesh.Positions;
            if (Vector3.DistanceSquared(p[a], p[c]) <= Vector3.DistanceSquared(p[b], p[d])) mesh.Triangles.AddRange([a, b, c, a, c, d]);
            else mesh.Triangles.AddRange([a, b, d, b, c, d]);
        }
        // Starts at 1 because each edge looks back to cells at index - 1. Edges on the grid's
        // outer layer get no quad, so the shape needs a margin inside the box to come out closed.
        for (int k = 1; k < nz - 1; k++)
            for (int j = 1; j < ny - 1; j++)
                for (int i = 1; i < nx - 1; i++)
                {
                    bool here = values[Node(i, j, k)] < 0;
                    if (here != values[Node(i + 1, j, k)] < 0)
                        Quad(cellVertex[Cell(i, j - 1, k - 1)], cellVertex[Cell(i, j, k - 1)], cellVertex[Cell(i, j, k)], cellVertex[Cell(i, j - 1, k)]);
                    if (here != values[Node(i, j + 1, k)] < 0)
                        Quad(cellVertex[Cell(i - 1, j, k - 1)], cellVertex[Cell(i, j, k - 1)], cellVertex[Cell(i, j, k)], cellVertex[Cell(i - 1, j, k)]);
                    if (here != values[Node(i, j, k + 1)] < 0)
                        Quad(cellVertex[Cell(i - 1, j - 1, k)], cellVertex[Cell(i, j - 1, k)], cellVertex[Cell(i, j, k)], cellVertex[Cell(i - 1, j, k)]);
                }
        var placed = mesh.Positions.ToArray();
        // Each vertex keeps its index, so the triangles stay valid.
        Parallel.For(0, placed.Length, v => placed[v] = Sdf.Project(field, placed[v], 2));
        mesh.Positions.Clear();
        mesh.Positions.AddRange(placed);
        mesh.OrientOutwards(field);
        return mesh;
    }
}

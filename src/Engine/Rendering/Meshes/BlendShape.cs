using System.Numerics;

namespace Gymnast.Engine;

/// <summary>One named blend shape of a mesh: per-vertex position and normal offsets at full weight. Never changed once made.</summary>
internal sealed record BlendShape(string Name, Vector3[] DeltaVertices, Vector3[]? DeltaNormals);

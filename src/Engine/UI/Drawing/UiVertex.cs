using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>A corner of a drawn triangle: screen position (y from the top) and texture coordinate (v from the bottom row).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

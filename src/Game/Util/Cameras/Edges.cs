using System.Numerics;

namespace Gymnast.Util.Cameras;

/// <summary>The extreme points of a scene's content that bound a 2D camera: left.x, right.x, top.y and bottom.y, each measured at its own depth z.</summary>
public struct Edges
{
    public Vector3 left;
    public Vector3 right;
    public Vector3 top;
    public Vector3 bottom;
}

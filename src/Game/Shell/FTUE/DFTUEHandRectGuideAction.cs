using System.Numerics;

namespace Gymnast.Shell;

/// <summary>Puts the hand on the object at the path with a rectangular hole (width, height, and two unused values); answers the object's former active state.</summary>
public delegate bool DFTUEHandRectGuideAction(string path, Vector2 offset, Vector4 rect);

namespace Gymnast.Engine.UI;

/// <summary>A graphic as the snapshot found it: its screen corners, clip, the canvas groups' alpha and raycast blocking, and whether it is drawn.</summary>
internal readonly record struct UiElement(Graphic Graphic, UiQuad Quad, Rect? Clip, float GroupAlpha, bool BlocksRaycasts, bool Drawn);

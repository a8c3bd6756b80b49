namespace Gymnast.Core;

/// <summary>Allowed screen orientations of a build.</summary>
[Flags]
public enum Orientation { Portrait = 1, PortraitUpsideDown = 2, LandscapeRight = 4, LandscapeLeft = 8 }

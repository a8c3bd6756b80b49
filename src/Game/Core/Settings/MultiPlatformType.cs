namespace Gymnast.Core;

/// <summary>The store platforms of the build settings.</summary>
public enum MultiPlatformType { iOS = 0, GooglePlay = 1, Amazon = 2 }

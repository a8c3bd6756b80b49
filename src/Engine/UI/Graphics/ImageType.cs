namespace Gymnast.Engine.UI;

/// <summary>Whether an image shows whole or by its fill amount.</summary>
public enum ImageType { Simple, Filled }

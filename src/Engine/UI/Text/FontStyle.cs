namespace Gymnast.Engine.UI;

/// <summary>Weight of a text; bold uses the bold face of the default font.</summary>
public enum FontStyle { Normal, Bold }

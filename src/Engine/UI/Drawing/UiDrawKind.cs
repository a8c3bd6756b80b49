namespace Gymnast.Engine.UI;

/// <summary>What a draw item is: a textured or plain quad, or lines of text.</summary>
public enum UiDrawKind { Image, RawImage, Text }

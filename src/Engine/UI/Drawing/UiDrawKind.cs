namespace Gymnast.Engine.UI;

/// <summary>What a draw item is: a textured or plain quad, lines of text, or the live particles of a particle system.</summary>
public enum UiDrawKind { Image, RawImage, Text, Particles }

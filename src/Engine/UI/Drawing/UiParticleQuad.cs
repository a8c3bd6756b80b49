namespace Gymnast.Engine.UI;

/// <summary>One particle drawn on a canvas: its corners on the screen and its final colour.</summary>
public readonly record struct UiParticleQuad(UiQuad Quad, Color Color);

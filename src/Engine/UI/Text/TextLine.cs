namespace Gymnast.Engine.UI;

/// <summary>One laid-out line: its characters and its advance width in pixels.</summary>
public readonly record struct TextLine(string Text, float Width);

using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Paints one pixel: the colour there, the region and brush alphas, the brush's mix colour and the pattern colour give the new colour.</summary>
public delegate Color32 ZuvoPaintPixelFunc(Color32 color, byte regionAlpha, byte brushAlpha, Color32 mixColor, Color32 patternColor);

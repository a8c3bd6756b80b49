namespace Gymnast.Engine;

/// <summary>Wave shapes of synthesised tones.</summary>
public enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,
}

/*
 * Holds a colour in four bytes; converting from Color rounds and clamps each channel, so 1.5
 * becomes 255.
 */
namespace Gymnast.Engine;

/// <summary>An RGBA colour with byte channels.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/*
 * Gives the horizontal part of a ZuvoVCSAnchor, within mask 0x0F.
 */
namespace Gymnast.Debugging;

public enum ZuvoVCSAlignX
{
    None = 0,
    Left = 1,
    Center = 2,
    Right = 4,
}

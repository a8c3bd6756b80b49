/*
 * Gives the vertical part, within mask 0xF0; Upper | Left is 17.
 */
namespace Gymnast.Debugging;

public enum ZuvoVCSAlignY
{
    None = 0,
    Upper = 16,
    Middle = 32,
    Lower = 64,
}

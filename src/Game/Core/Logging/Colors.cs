namespace Gymnast.Core;

/// <summary>Colour names for rich-text log decoration; the text form is the lower-case name.</summary>
#pragma warning disable IDE1006
public enum Colors
{
    aqua, black, blue, brown, cyan, darkblue, fuchsia, green, grey, lightblue, lime,
    magenta, maroon, navy, olive, purple, red, silver, teal, white, yellow,
}
#pragma warning restore IDE1006

/*
 * Carries a parsed readiness callback: the outcome, and an error text that starts empty.
 */
namespace Gymnast.Publishing;

/// <summary>The plug-in's "loaded" callback text.</summary>
public sealed class OVPLoadedMessage
{
#pragma warning disable IDE1006
    public bool loaded { get; set; }
    public string error { get; set; } = "";
#pragma warning restore IDE1006
}

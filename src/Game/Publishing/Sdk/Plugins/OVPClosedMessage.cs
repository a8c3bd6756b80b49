namespace Gymnast.Publishing;

/// <summary>The plug-in's "closed" callback texts: a rewarded ad's reward flag with its revenue, or an opening ad's result.</summary>
public sealed class OVPClosedMessage : OVPILRDData
{
#pragma warning disable IDE1006
    public bool shouldReward { get; set; }
    public bool result { get; set; }
#pragma warning restore IDE1006

    /// <summary>The revenue part, when the text carried one.</summary>
    public OVPILRDData? Revenue(string text) => text.Contains("\"revenue\"", StringComparison.Ordinal) ? this : null;
}

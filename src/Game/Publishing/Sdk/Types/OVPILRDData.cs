namespace Gymnast.Publishing;

/// <summary>The revenue of one shown ad, as the plug-in reports it.</summary>
public class OVPILRDData
{
#pragma warning disable IDE1006
    public double revenue { get; set; }
    public string currency { get; set; } = "";
    public string precision { get; set; } = "";
    public string responseId { get; set; } = "";
    public string network { get; set; } = "";
#pragma warning restore IDE1006
}

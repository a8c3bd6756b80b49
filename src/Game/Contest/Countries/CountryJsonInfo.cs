/*
 * Holds one country's codes and texts, fixed at construction, with each field also readable
 * through a property that returns it.
 */
namespace Gymnast.Contest;

/// <summary>One country of the country table.</summary>
public sealed class CountryJsonInfo
{
#pragma warning disable IDE1006
    public readonly string code;
    public readonly string en;
    public readonly string cn;
    public readonly string group;
    public readonly string icon_path;
#pragma warning restore IDE1006

    public CountryJsonInfo(string code, string en, string cn, string group)
    {
        this.code = code;
        this.en = en;
        this.cn = cn;
        this.group = group;
        // Only the path is lower-cased: "US" gives "Flags/us", while code keeps the case it came
        // in.
        icon_path = string.Format("Flags/{0}", code.ToLowerInvariant());
    }

    public string Code => code;

    public string En => en;

    public string Cn => cn;

    public string Group => group;

    public string IconPath => icon_path;
}

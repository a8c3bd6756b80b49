using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>A language setting that may be left unset; it reads English (0) while unused.</summary>
[Serializable]
public class ZuvoOptionalLanguage : ZuvoOptionalProperty<ZuvoLanguage>
{
    public ZuvoOptionalLanguage() { }

    public ZuvoOptionalLanguage(ZuvoLanguage value) : base(value) { }
}

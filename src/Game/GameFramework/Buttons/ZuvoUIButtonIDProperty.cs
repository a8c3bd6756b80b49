using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>A button's identity: a shared id or a text key.</summary>
public class ZuvoUIButtonIDProperty : ZuvoAlternativeProperty<ZuvoUIButtonID, string>
{
    /// <summary>The id <see cref="ZuvoUIButtonID.None"/>.</summary>
    public ZuvoUIButtonIDProperty() : base(ZuvoUIButtonID.None) { }

    public ZuvoUIButtonIDProperty(ZuvoUIButtonID id) : base(id) { }

    public ZuvoUIButtonIDProperty(string key) : base(key) { }
}

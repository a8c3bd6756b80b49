using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>A button's tap sound: an audio id or a sound name.</summary>
public class ZuvoUIButtonAudioProperty : ZuvoAlternativeProperty<ZuvoAudioID, string>
{
    /// <summary>The framework's click, <see cref="ZuvoAudioID.Button_Click_01"/>.</summary>
    public ZuvoUIButtonAudioProperty() : base(ZuvoAudioID.Button_Click_01) { }

    public ZuvoUIButtonAudioProperty(ZuvoAudioID id) : base(id) { }

    public ZuvoUIButtonAudioProperty(string name) : base(name) { }
}

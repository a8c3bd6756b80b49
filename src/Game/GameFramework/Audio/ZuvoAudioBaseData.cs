using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>An audio table whose ids each have a list of candidate sounds, one drawn at random on every look-up.</summary>
public abstract class ZuvoAudioBaseData : IZuvoAudioData
{
    private readonly Dictionary<ZuvoAudioID, string[]> _names = new();

    protected ZuvoAudioBaseData() => InitAudioDatas();

    /// <summary>Fills the table through <see cref="AddAudioData"/>.</summary>
    public abstract void InitAudioDatas();

    /// <summary>Registers the candidate names of one id; each id is registered once.</summary>
    protected void AddAudioData(ZuvoAudioID id, params string[] names)
    {
        if (!_names.TryAdd(id, names)) throw new InvalidOperationException($"{GetType().Name} registers {id} twice");
    }

    public string GetAudioName(ZuvoAudioID id)
        => _names.TryGetValue(id, out var names) && names.Length > 0 ? names[RandomSource.Range(0, names.Length)] : "";
}

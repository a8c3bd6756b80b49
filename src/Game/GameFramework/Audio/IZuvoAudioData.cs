namespace Gymnast.GameFramework;

/// <summary>The audio table: which sound name an audio id plays.</summary>
public interface IZuvoAudioData
{
    void InitAudioDatas();

    /// <summary>The sound name below "Sounds/" for the id; empty when the id has none.</summary>
    string GetAudioName(ZuvoAudioID id);
}

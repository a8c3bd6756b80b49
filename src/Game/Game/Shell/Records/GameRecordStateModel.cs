using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>
/// Stand-in of the game record with the members the map and the first-time guide use, kept in memory, until the
/// saved record of the game shell lands in its place.
/// </summary>
public class GameRecordStateModel
{
    private readonly Dictionary<string, int> _ints = new();
    private int _currentStar = 1;
    private int _maxStar = 1;

    public string? RecordFTUEButtonName { get; set; }

    public ZuvoSceneID RecordFtueSceneID { get; set; }

#pragma warning disable IDE1006
    public int currentStar { get => _currentStar; set => _currentStar = Math.Clamp(value, 0, Math.Max(0, _maxStar)); }

    public int maxStar
    {
        get => _maxStar;
        set
        {
            _maxStar = value;
            if (value < _currentStar) currentStar = _currentStar;
        }
    }
#pragma warning restore IDE1006

    public bool FirstChooseCountry { get; set; } = true;

    public int CurStoryID { get; set; }

    public int CharacterFans { get; set; }

    public int CharacterLastIndex { get; set; } = 57;

    public int GetInt(string key) => _ints.GetValueOrDefault(key);

    public void SetData(string key, int value) => _ints[key] = value;

    public bool HasKey(string key) => _ints.ContainsKey(key);
}

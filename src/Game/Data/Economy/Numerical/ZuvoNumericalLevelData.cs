using System.Text.Json.Serialization;

namespace Gymnast.Data;

/// <summary>A counter that keeps its level and its progress within the level up to date through a level table.</summary>
public class ZuvoNumericalLevelData : ZuvoNumericalData
{
    private ZuvoNumericalLevelConfigData? _levelConfigData;

    public ZuvoNumericalLevelData() { }

    public ZuvoNumericalLevelData(int amount) : base(amount) { }

    public ZuvoNumericalLevelData(int amount, ZuvoNumericalLevelConfigData levelConfigData) : base(amount) => LevelConfigData = levelConfigData;

    /// <summary>The level table; setting it brings the level up to date.</summary>
    [JsonIgnore]
    public ZuvoNumericalLevelConfigData? LevelConfigData
    {
        get => _levelConfigData;
        set
        {
            _levelConfigData = value;
            UpdateLevel();
        }
    }

    public int CurrLevel { get; private set; }

    /// <summary>How far into the current level the value is, from 0 to 1.</summary>
    public float CurrLevelProgress { get; private set; }

    public void UpdateLevel()
    {
        if (_levelConfigData is null) return;
        (CurrLevelProgress, CurrLevel) = _levelConfigData.GetLevelProgress(Value);
    }

    public override void Init(int amount, int minimum, int maximum)
    {
        base.Init(amount, minimum, maximum);
        UpdateLevel();
    }

    protected override ZuvoNumericalData Create() => new ZuvoNumericalLevelData();

    protected override void CloneContent(ZuvoNumericalData source)
    {
        base.CloneContent(source);
        if (source is not ZuvoNumericalLevelData level) return;
        _levelConfigData = level._levelConfigData;
        CurrLevel = level.CurrLevel;
        CurrLevelProgress = level.CurrLevelProgress;
    }

    protected override void OnIncreased(int amount) => UpdateLevel();

    protected override void OnDecreased(int amount) => UpdateLevel();
}

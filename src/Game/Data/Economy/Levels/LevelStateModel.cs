namespace Gymnast.Data;

/// <summary>The player's best result per level (table "level_state"); callers change copies and hand them back.</summary>
public class LevelStateModel : SharedStateModel<LevelStateData>
{
    /// <summary>A copy of the level's row; a new row of that id (not stored) for a level never played.</summary>
    public LevelStateData GetLevel(string levelConfigId) => GetSharedStateItem(levelConfigId) ?? new LevelStateData { id = levelConfigId };

    public bool SetLevel(LevelStateData level) => Save(level);

    /// <summary>A copy of the level's first progress element of the key (by the value's name); a progress element of 0 when none.</summary>
    public GameElementData GetLevelProgress(string levelConfigId, Enum key)
    {
        string name = key.ToString();
        return GetLevel(levelConfigId).progress.Find(p => p.key == name)?.Clone() ?? GameElementData.CreateState(name, 0);
    }
}

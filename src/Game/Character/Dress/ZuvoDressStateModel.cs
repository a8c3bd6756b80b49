using Gymnast.Data;

namespace Gymnast.Character;

/// <summary>What each role wears, kept in the dress record and saved at every change.</summary>
public class ZuvoDressStateModel : ZuvoLockableStateModel<ZuvoDressStateData>
{
    /// <summary>Stores the role's worn item ids (replacing what was there) and saves the record at once.</summary>
    public void UpdateRoleDressItems(string roleId, List<string> dressItemIds)
    {
        Data.roleDressItemIds[roleId] = dressItemIds;
        Save();
    }

    /// <summary>The role's stored list itself, or null when the role was never stored.</summary>
    public List<string>? GetRoleDressItems(string roleId) => Data.roleDressItemIds.GetValueOrDefault(roleId);
}

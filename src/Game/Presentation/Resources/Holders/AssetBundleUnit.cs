/*
 * Builds bundle holders recursively: creating one first gets or creates the holders of its direct
 * dependencies through the base table, which stores each holder only after CreateHolder returns. A
 * null result is not stored, so a later request for the same record tries again.
 */
namespace Gymnast.Presentation;

/// <summary>The table of asset-bundle holders; a holder can be made only for a bundle whose location is loaded.</summary>
public class AssetBundleUnit : LoadHolderUnit<AssetBundleHolder, AssetBundleLoadRequest, AssetBundleData>
{
    private readonly LocationUnit _locationUnit;
    /// <summary>
    /// Ids whose creation is under way in the current recursion. If A needs B and B needs A, the
    /// inner request for A finds its id here and gets null, so B is stored without A and A is then
    /// made with B.
    /// </summary>
    private readonly HashSet<string> _creating = new(StringComparer.Ordinal);

    public AssetBundleUnit(LocationUnit locationUnit) => _locationUnit = locationUnit;

    protected override AssetBundleHolder? CreateHolder(AssetBundleData data)
    {
        var id = data.Id ?? "";
        var locationId = data.InLocation?.Id ?? "";
        var location = _locationUnit.GetLoadedHolder(locationId);
        if (location is null)
        {
            ResourceDebug.Log("{0}->CreateHolder: can NOT create asset bundle holder because location [{1}] not be loaded.", ResourceDebug.NameOf(this), locationId);
            return null;
        }
        // A configuration whose dependencies go round in a circle would otherwise recurse without end.
        if (!_creating.Add(id))
        {
            ResourceDebug.Log("{0}->CreateHolder: asset bundle [{1}] depends on itself, the dependency is left out.", ResourceDebug.NameOf(this), id);
            return null;
        }
        try
        {
            List<AssetBundleHolder>? dependencies = null;
            if (data.DependencyDatas is not null)
            {
                dependencies = new List<AssetBundleHolder>();
                foreach (var dependencyData in data.DependencyDatas)
                    if (GetOrCreateHolder(dependencyData) is { } dependency) dependencies.Add(dependency);
            }
            return new AssetBundleHolder(id, dependencies, location);
        }
        finally
        {
            // Runs on exceptions too, since an id left behind would make the next attempt look
            // circular.
            _creating.Remove(id);
        }
    }
}

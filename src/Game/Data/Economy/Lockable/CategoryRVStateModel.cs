namespace Gymnast.Data;

/// <summary>Which item categories of the styling and salon scenes are unlocked.</summary>
public class CategoryRVStateModel : ZuvoLockableStateModel<CategoryRVData>
{
}

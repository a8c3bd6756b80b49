namespace Gymnast.Data;

/// <summary>Stand-in IStoreManager bound by the application context; the data layer gives it its behaviour.</summary>
public class StoreManager : IStoreManager
{
}

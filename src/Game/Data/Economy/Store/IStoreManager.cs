namespace Gymnast.Data;

/// <summary>Stand-in interface answered by the application context; the data layer gives it its operations.</summary>
public interface IStoreManager
{
}

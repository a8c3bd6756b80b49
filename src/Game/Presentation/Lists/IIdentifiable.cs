namespace Gymnast.Presentation;

/// <summary>An item view the list can find by id.</summary>
public interface IIdentifiable<TDataId>
{
    TDataId GetId();

    bool Identify(TDataId id);
}

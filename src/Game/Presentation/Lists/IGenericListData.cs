namespace Gymnast.Presentation;

/// <summary>An item view that takes its record from the list.</summary>
public interface IGenericListData<in TItemData>
{
    void SetData(TItemData data);
}

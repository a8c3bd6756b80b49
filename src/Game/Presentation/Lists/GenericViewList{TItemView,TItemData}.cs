namespace Gymnast.Presentation;

/// <summary>A view list whose items are found by text ids.</summary>
public class GenericViewList<TItemView, TItemData> : GenericViewList<TItemView, TItemData, string> where TItemView : class
{
}

namespace Gymnast.Presentation;

/// <summary>A view list whose records are any objects and whose items are found by text ids.</summary>
public class GenericViewList<TItemView> : GenericViewList<TItemView, object?, string> where TItemView : class
{
}

using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A view list whose item views are any components.</summary>
public class GenericViewList : GenericViewList<Component>
{
}

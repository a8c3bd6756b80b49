using Gymnast.Presentation;

namespace Gymnast.Data;

/// <summary>Marks the store panel; it joins the application context and has no behaviour of its own.</summary>
public class StorePanelView : MainView
{
}

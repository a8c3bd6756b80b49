namespace Gymnast.Engine.UI;

/// <summary>The look a control is in.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

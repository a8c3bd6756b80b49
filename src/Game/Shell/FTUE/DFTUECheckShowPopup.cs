namespace Gymnast.Shell;

/// <summary>Answers true when a popup event has nothing to show.</summary>
public delegate bool DFTUECheckShowPopup();

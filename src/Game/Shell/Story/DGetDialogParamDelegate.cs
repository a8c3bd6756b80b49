namespace Gymnast.Shell;

/// <summary>Supplies one format argument of a dialog line when the dialog is shown (a country or tournament name).</summary>
public delegate string DGetDialogParamDelegate();

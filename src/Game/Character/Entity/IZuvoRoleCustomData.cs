namespace Gymnast.Character;

/// <summary>Marks data that scene code attaches to a role; the character system stores nothing there itself.</summary>
public interface IZuvoRoleCustomData;

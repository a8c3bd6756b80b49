namespace Gymnast.Engine;

/// <summary>Which space a rotation or translation is expressed in.</summary>
public enum Space { World, Self }

namespace Gymnast.Engine.RaylibBackend;

/// <summary>One effect drawing <see cref="Source"/> through <see cref="Material"/> onto <see cref="Destination"/>.</summary>
public readonly record struct EffectStep(Material Material, EffectImage Source, EffectImage Destination);

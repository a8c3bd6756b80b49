namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// One effect drawing <see cref="Source"/> through <see cref="Material"/> onto <see cref="Destination"/>; without a
/// material, a plain copy (the last step of a chain drawn at a reduced size, scaling its image up onto the target).
/// </summary>
public readonly record struct EffectStep(Material? Material, EffectImage Source, EffectImage Destination);

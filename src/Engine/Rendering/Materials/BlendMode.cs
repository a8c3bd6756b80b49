namespace Gymnast.Engine;

/// <summary>How a material's colour is combined with what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Replaces; writes depth.</summary>
    Opaque,
    /// <summary>Replaces where alpha reaches the cut-off ("_Cutoff", 0.5 unless set), discards elsewhere.</summary>
    Cutout,
    /// <summary>Source alpha over one minus source alpha; no depth write.</summary>
    Transparent,
    /// <summary>Adds the colour (weighted by its alpha); no depth write.</summary>
    Additive,
}

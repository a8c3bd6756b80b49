using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Salon;

/// <summary>
/// A rosy patch on the screen over her cheeks or her head, as flushed as its redness material still is: full while
/// the material is, gone once the ice bag or the pill has faded it.
/// </summary>
public class ClinicFlushView : GameView
{
#pragma warning disable IDE1006
    public ClinicSceneManager? manager;
    /// <summary>The head's redness (the ice bag's) rather than the face's (the pill's).</summary>
    public bool head;
    public Image[] patches = [];
    public float fullAlpha = 0.55f;
#pragma warning restore IDE1006

    protected override void Update()
    {
        base.Update();
        var material = head ? manager?.headMaterial : manager?.faceMaterial;
        float a = material is null ? 0f : Math.Clamp(material.GetColor("_Color").A, 0f, 1f) * fullAlpha;
        foreach (var patch in patches) patch.Color = patch.Color with { A = a };
    }
}

using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// The colour shower over her head: a shower head on its pipe whose nozzles take the dye's colour and which, at a
/// pick, rains drops of that colour onto her hair for a moment. The drops are made with the shower and reused.
/// </summary>
public class HairDyeShower : Behaviour
{
    /// <summary>How long a pick's spray runs; drops already falling then finish their fall.</summary>
    public const float SpraySeconds = 1.1f;

    /// <summary>How long a drop takes from the plate to where it fades out.</summary>
    public const float FallSeconds = 0.5f;

    /// <summary>How far drops fall, and how wide the spray is at the plate and where they fade, in canvas units.</summary>
    public const float Fall = 90f, PlateSpread = 95f, EndSpread = 160f;

    /// <summary>The shortest and longest falls onto her hair, in canvas units.</summary>
    public const float MinFall = 20f, MaxFall = 400f;

#pragma warning disable IDE1006
    /// <summary>The plate's nozzles, tinted with the dye.</summary>
    public Image? m_Nozzles;

    /// <summary>The drops, each on its own lane, staggered so the spray looks steady.</summary>
    public Image[] m_Drops = [];

    /// <summary>Where the drops leave the plate, in the shower's own units.</summary>
    public Vector2 m_Origin;
#pragma warning restore IDE1006

    private EngineColor colour = new(0.55f, 0.8f, 1f);
    private float sprayLeft;
    private float[] age = [];
    private float[] falls = [];

    /// <summary>How far each drop falls in this spray.</summary>
    public IReadOnlyList<float> Falls => falls;

    /// <summary>True while drops are falling.</summary>
    public bool IsSpraying { get; private set; }

    /// <summary>The colour of the drops and the nozzles.</summary>
    public EngineColor SprayColour => colour;

    /// <summary>
    /// Starts a spray in <paramref name="dye"/>: the nozzles take the colour and drops fall from them. With
    /// <paramref name="fallTo"/> each drop falls as far as it answers for the drop's last place across (in the
    /// shower's units), so it ends on her hair; otherwise every drop falls <see cref="Fall"/>.
    /// </summary>
    public void Spray(EngineColor dye, Func<float, float>? fallTo = null)
    {
        colour = dye with { A = 1f };
        if (m_Nozzles is not null) m_Nozzles.Color = Lighter(colour);
        if (age.Length != m_Drops.Length) age = new float[m_Drops.Length];
        if (falls.Length != m_Drops.Length) falls = new float[m_Drops.Length];
        for (int i = 0; i < falls.Length; i++) falls[i] = fallTo?.Invoke(m_Origin.X + Lane(i) * EndSpread) ?? Fall;
        // Each drop starts a little after the one before, so the first ones reach her hair at once and the rest follow.
        for (int i = 0; i < age.Length; i++) age[i] = -i * FallSeconds / age.Length;
        sprayLeft = SpraySeconds;
        IsSpraying = true;
    }

    protected override void Update()
    {
        if (!IsSpraying) return;
        float dt = Time.DeltaTime;
        sprayLeft -= dt;
        bool falling = false;
        for (int i = 0; i < m_Drops.Length; i++)
        {
            float t = age[i] += dt;
            // A drop that lands goes round again while the spray runs.
            if (t >= FallSeconds && sprayLeft > 0) age[i] = t -= FallSeconds;
            var drop = m_Drops[i];
            bool shown = t >= 0 && t < FallSeconds;
            if (drop.SceneObject.ActiveSelf != shown) drop.SceneObject.SetActive(shown);
            if (t < FallSeconds) falling = true;
            if (!shown) continue;
            float s = t / FallSeconds;
            float lane = Lane(i);
            drop.Transform.LocalPosition = new Vector3(m_Origin.X + lane * (PlateSpread + (EndSpread - PlateSpread) * s), m_Origin.Y - falls[i] * s * (0.6f + 0.4f * s), 0);
            drop.Color = colour with { A = s < 0.4f ? 1f : (1f - s) / 0.6f };
        }
        IsSpraying = falling;
    }

    /// <summary>The drop's place across the spray, -1 to 1, spread evenly by the golden ratio.</summary>
    public static float Lane(int i) => (i * 0.618034f % 1f) * 2f - 1f;

    private static EngineColor Lighter(EngineColor c) => new(0.35f + 0.65f * c.R, 0.35f + 0.65f * c.G, 0.35f + 0.65f * c.B, 1f);
}

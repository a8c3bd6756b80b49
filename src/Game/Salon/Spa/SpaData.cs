using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The spa's data for the whole run: the fixed points of the treatments on the face, what is left of the current
/// visit, the character's animation steps and the two flags the tools share. The scene re-initialises a visit's part.
/// </summary>
public sealed class SpaData
{
    private static SpaData? s_instance;

    /// <summary>The one instance, made on first use.</summary>
    public static SpaData Instance => s_instance ??= new SpaData();

    /// <summary>Forgets the instance, as a fresh process has none.</summary>
    internal static void ResetStatics() => s_instance = null;

    public static SpaCharacterControl? CharacterControl => s_instance?.m_CharacterControl;

    public static SpaParticleControl? Particle => s_instance?.m_Particle;

    /// <summary>Squared distance within which the cream covers one of its points.</summary>
    public const float CreamReach = 0.0036f;

    /// <summary>Squared distance within which the water washes one of its points.</summary>
    public const float WashReach = 0.01f;

    public static readonly Vector2[] PimplePoints =
    [
        new(0.5185547f, 0.5664063f), new(0.5957031f, 0.5478516f), new(0.578125f, 0.4638672f), new(0.3837891f, 0.3134766f),
        new(0.4277344f, 0.2353516f), new(0.6708984f, 0.328125f), new(0.7470703f, 0.2871094f),
    ];

    public static readonly Vector2[] PouchPoints = [new(0.3468242f, 0.3852028f), new(0.7602941f, 0.3814975f)];

    public static readonly Vector2[] ConcealerPoints =
        [new(0.3425685f, 0.3210215f), new(0.4691529f, 0.3506197f), new(0.6687119f, 0.3404155f), new(0.7533531f, 0.3210792f)];

    /// <summary>Where the cream goes on and, the same points, where the water must wash it off.</summary>
    public static readonly Vector2[] CreamPoints =
    [
        new(0.6699755f, 0.2137244f), new(0.454484f, 0.2014213f), new(0.7742913f, 0.2967f), new(0.5555422f, 0.3728214f),
        new(0.3655397f, 0.3154756f), new(0.6601384f, 0.5848465f), new(0.4550103f, 0.5841321f), new(0.5609996f, 0.5766369f),
    ];

#pragma warning disable IDE1006
    public SpaCharacterControl? m_CharacterControl;
    public SpaParticleControl? m_Particle;

    public readonly ZVAnimationData CA_Spa_Standby = new("face_standby", "", WrapMode.Once);
    public readonly ZVAnimationData CA_Spa_CloseEyes = new("face_close_eye", "", WrapMode.Once);
    public readonly ZVAnimationData CA_Spa_OpenEyes = new("face_open_eye", "", WrapMode.Once);
    public readonly ZVAnimationData CA_Spa_Standby_Loop = new("face_standby", "", WrapMode.Loop);
    public readonly ZVAnimationData CA_Spa_See = new("face_see", "", WrapMode.Once);
    public readonly ZVAnimationData CA_Face_Pain = new("face_pain", "voice/player@face_pain", WrapMode.Once);
    public readonly ZVAnimationData CA_Face_Perfume = new("face_perfume", "voice/player@face_perfume", WrapMode.Once);

    /// <summary>Free drags may turn the character; a tool clears it while held.</summary>
    public bool canDrag = true;

    /// <summary>A cucumber is being handled; the mask tool's release then leaves <see cref="canDrag"/> alone.</summary>
    public bool isPasteMask;

    public List<Vector2> m_PimplePos = new();
    public SpaItemData m_PouchData = new(PouchPoints);
    public SpaItemData m_ConcealerData = new(ConcealerPoints);
    public List<Vector2> m_PaintPosList = new();
    public List<Vector2> m_NozzlePos = new();
    public List<Vector3>? m_CucumberPos;
#pragma warning restore IDE1006

    private SpaData() => InitSpaData();

    public void InitSpaData()
    {
        m_PimplePos = new List<Vector2>(PimplePoints);
        m_PouchData = new SpaItemData(PouchPoints);
        m_ConcealerData = new SpaItemData(ConcealerPoints);
    }

    public void InitCleanserData()
    {
        m_PaintPosList = new List<Vector2>(CreamPoints);
        m_NozzlePos = new List<Vector2>(CreamPoints);
    }

    /// <summary>The two free cucumber slots, in the cucumbers' parent; higher up on a narrow (tall) screen.</summary>
    public void InitMaskData()
    {
        float y = GameGlobalData.IsIphoneX ? 330f : 364f;
        m_CucumberPos = [new Vector3(-185, y, 0), new Vector3(-363, y, 0)];
    }

    /// <summary>The treatments the bar offers, in order.</summary>
    public static List<SpaCategory> GetCategory() =>
        [SpaCategory.Mask, SpaCategory.Pimple, SpaCategory.Nosestrip, SpaCategory.Steam, SpaCategory.Pouch, SpaCategory.Concealer];

    public bool IsCleaserFinished => m_PaintPosList.Count == 0;

    public bool InCucumberState => m_CucumberPos is not { Count: 2 };

    public bool InCucumberFinished => m_CucumberPos is { Count: 0 };

    /// <summary>Takes the free slot nearest to the position (the earlier of two equally near ones).</summary>
    public Vector3 GetCucumberNearPos(Vector3 position)
    {
        if (m_CucumberPos is not { Count: > 0 } slots) return NoSlot();
        int best = 0;
        for (int i = 1; i < slots.Count; i++)
            if (Vector3.Distance(slots[i], position) < Vector3.Distance(slots[best], position)) best = i;
        var slot = slots[best];
        slots.RemoveAt(best);
        return slot;
    }

    public Vector3 GetCucumberPos()
    {
        if (m_CucumberPos is not { Count: > 0 } slots) return NoSlot();
        var slot = slots[0];
        slots.RemoveAt(0);
        return slot;
    }

    private static Vector3 NoSlot()
    {
        EngineConsole.Log(" GetCucumberPos null");
        return Vector3.Zero;
    }

    /// <summary>Removes the first point lying closer than the squared distance to (u, v); true when one was removed.</summary>
    public static bool RemoveNear(List<Vector2> points, Vector2 uv, float squaredDistance)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (Vector2.DistanceSquared(points[i], uv) >= squaredDistance) continue;
            points.RemoveAt(i);
            return true;
        }
        return false;
    }
}

using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>Fades the parts of the 3D water on her head as the drier dries the spots standing for them.</summary>
public class HairSalonDyeWaterHideControl : Behaviour
{
    public const float FadeSeconds = 1f;

    /// <summary>The water's parts, 1 to 10.</summary>
    public readonly Dictionary<int, List<Renderer>> dic = new();

    /// <summary>Fills the table from the ten parts "s16" to "s25" found under the object.</summary>
    public void CollectParts()
    {
        dic.Clear();
        var all = SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        for (int i = 1; i <= 10; i++)
        {
            string name = "s" + (15 + i);
            dic[i] = all.Where(r => r.SceneObject.Name == name).ToList();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        CollectParts();
    }

    /// <summary>The parts a spot stands for: spot 7 covers parts 7 to 9 and spot 8 part 10.</summary>
    public static int[] PartsOf(int index) => index switch
    {
        7 => [7, 8, 9],
        8 => [10],
        _ => [index],
    };

    public void HideByIndex(int index)
    {
        foreach (var part in PartsOf(index)) Hide(part);
    }

    public void Hide(int index)
    {
        if (!dic.TryGetValue(index, out var renderers) || renderers.Count == 0) return;
        var clear = new Color(1, 1, 1, 0);
        for (int i = 0; i < renderers.Count; i++)
        {
            var tween = Tween.Color(renderers[i].SceneObject, clear, FadeSeconds);
            if (i == 0) tween.SetOnComplete(() => renderers.ForEach(r => r.Material.Color = clear));
        }
    }
}

using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>Markers over the points of one treatment, in point order; the done ones hide.</summary>
public sealed class SpaGuide : Behaviour
{
#pragma warning disable IDE1006
    public List<SceneObject> m_Icons = new();
#pragma warning restore IDE1006

    public void InitState(IReadOnlyList<int>? finished)
    {
        if (finished is null) return;
        foreach (var icon in m_Icons) icon.SetActive(true);
        foreach (int i in finished)
            if ((uint)i < (uint)m_Icons.Count) m_Icons[i].SetActive(false);
    }
}

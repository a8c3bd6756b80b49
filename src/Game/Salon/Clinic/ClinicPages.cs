using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>Shows only the tool page the panel has brought into view.</summary>
public class ClinicPages : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? firstPage;
    public SceneObject? secondPage;
#pragma warning restore IDE1006

    protected override void LateUpdate()
    {
        float y = Transform.LocalPosition.Y;
        firstPage?.SetActive(y > 0);
        secondPage?.SetActive(y < 0);
    }
}

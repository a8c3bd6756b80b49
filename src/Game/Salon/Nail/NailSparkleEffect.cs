using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>Grows a sparkle from a third of its size and takes it away when done.</summary>
public class NailSparkleEffect : Behaviour
{
    protected override void Start()
    {
        base.Start();
        Transform.LocalScale = new Vector3(0.3f);
        Tween.Scale(SceneObject, Vector3.One, NailSparkle.Seconds);
        Destroy(SceneObject, NailSparkle.Seconds);
    }
}

using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Hierarchy;

namespace Gymnast.Performance;

/// <summary>
/// A stage effect that follows a gymnast's bones: its effect objects are moved to the named bones after every
/// frame's animation, and it removes itself after its life time.
/// </summary>
public class ContestEffect : Behaviour
{
#pragma warning disable IDE1006
    public float LiftTime = 2f;
    public bool flowCharacter;
    public bool flowY = true;
    public string[] flowerBoneName = [];
    public Transform?[] flowerBone = [];
    public Transform[] flowerObject = [];
    public Transform? _flower;
    public Vector3 offSetPos;
#pragma warning restore IDE1006

    /// <summary>The character whose bones the effect follows.</summary>
    public Transform? Flower
    {
        set
        {
            _flower = value;
            InitFlowerBone();
        }
    }

    protected override void Start() => OnStart();

    protected virtual void OnStart() => Destroy(SceneObject, LiftTime);

    protected override void LateUpdate() => OnFollow();

    protected virtual void OnFollow() => FollowBones();

    public virtual void InitFlowerBone()
    {
        flowerBone = new Transform?[flowerBoneName.Length];
        for (int i = 0; i < flowerBoneName.Length; i++)
        {
            if (string.IsNullOrEmpty(flowerBoneName[i])) break;
            flowerBone[i] = _flower?.FindNode(flowerBoneName[i], true);
        }
    }

    /// <summary>Moves effect object j to the j-th bone found; a bone that was not found takes no object.</summary>
    protected void FollowBones()
    {
        if (!flowCharacter || flowerBone.Length == 0) return;
        int j = 0;
        foreach (var bone in flowerBone)
        {
            if (bone is null) continue;
            if (j >= flowerObject.Length) return;
            var p = bone.Position;
            flowerObject[j].Position = new Vector3(p.X, flowY ? p.Y : 0f, p.Z) + offSetPos;
            j++;
        }
    }
}

/*
 * Guards the number that decides whether a camera's texture must be drawn again. The constructor
 * builds one small scene: a camera with a target texture, a light, a textured box and a skinned
 * arm on one bone. Each theory case reads the signature twice to show it is steady, makes one
 * named change and expects a different value. xUnit makes a new instance for each case, so the
 * changes never add up.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

/// <summary>A camera drawing into a texture is drawn again only when its picture's signature moves on.</summary>
public class PictureSignatureTests
{
    private readonly Camera camera;
    private readonly MeshRenderer box;
    private readonly SkinnedMeshRenderer arm;
    private readonly Transform bone;
    /// <summary>
    /// Held in a field so that a case can repaint it in place: the material keeps the same texture
    /// object, and only its contents differ.
    /// </summary>
    private readonly Texture2D picture = new(4, 4);
    private readonly Light light;

    public PictureSignatureTests()
    {
        World.Reset(new ManualClock());
        camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.TargetTexture = new RenderTexture(64, 64);
        light = new SceneObject("sun").AddComponent<Light>();
        box = new SceneObject("box").AddComponent<MeshRenderer>();
        box.SharedMesh = PrimitiveMeshes.Cube();
        box.SharedMaterial = new Material(Shader.Lit) { MainTexture = picture };
        bone = new SceneObject("bone").Transform;
        var mesh = new Mesh { Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], BoneWeights = [new(0, 1), new(0, 1), new(0, 1)], BindPoses = [Matrix4x4.Identity] };
        mesh.Triangles = [0, 1, 2];
        arm = new SceneObject("arm").AddComponent<SkinnedMeshRenderer>();
        arm.SharedMesh = mesh;
        arm.Bones = [bone];
        arm.SharedMaterial = new Material(Shader.Lit);
    }

    /// <summary>
    /// Rebuilds the draw list on each call, then mixes camera and draws into a new signature, so
    /// nothing carries over from an earlier call.
    /// </summary>
    private ulong Signature()
    {
        var draws = new List<DrawItem>();
        RenderList.Build(camera, draws, 64);
        var s = new PictureSignature();
        RenderList.AddTo(ref s, camera, draws, new HashSet<ParticleSystem>());
        return s.Value;
    }

    public static TheoryData<string> Changes => new()
    {
        "a box moves", "a bone turns", "a colour", "new pixels", "another texture", "the camera turns", "a wider view",
        "the light dims", "a renderer goes", "another layer seen", "particles show",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeToWhatTheCameraDrawsMakesANewPictureAndNothingElseDoes(string change)
    {
        var before = Signature();
        Assert.Equal(before, Signature()); // asked again with nothing changed
        switch (change)
        {
            case "a box moves": box.Transform.Position = new Vector3(0.5f, 0, 0); break;
            case "a bone turns": bone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f); break;
            case "a colour": box.SharedMaterial!.Color = Color.Red; break;
            case "new pixels": picture.SetPixel(0, 0, Color.Blue); picture.Apply(); break;
            // The new texture has the same size as the old one, so a signature made from
            // dimensions alone would miss the swap.
            case "another texture": box.SharedMaterial!.MainTexture = new Texture2D(4, 4); break;
            case "the camera turns": camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f); break;
            case "a wider view": camera.FieldOfView = 70; break;
            case "the light dims": light.Intensity = 0.5f; break;
            case "a renderer goes": box.Enabled = false; break;
            // The mask now admits layer 3 alone, so the box stays visible while objects on other
            // layers drop out.
            case "another layer seen": box.SceneObject.Layer = 3; camera.CullingMask = 1 << 3; break;
            case "particles show":
                var sparks = new SceneObject("sparks").AddComponent<ParticleSystem>();
                sparks.Emit(3);
                break;
        }
        Assert.NotEqual(before, Signature());
    }
}

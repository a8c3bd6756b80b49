/*
 * Builds the head the makeup tests paint on and answers for its parts as the shaping role does.
 * The head goes from the cast through the GLB writer and back through the importer in memory, and
 * Screen turns a point on the face into the screen position a touch there would have.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Game.Tests.Character.Makeup;

/// <summary>The model tool's head, built straight from the cast, with a camera looking at its face.</summary>
internal sealed class MakeupFace : IShapingRole
{
    public readonly SceneObject Root;
    public readonly Camera Camera;

    public MakeupFace()
    {
        const string path = "role/head/head";
        Root = GltfImporter.Read(GlbWriter.Write(Cast.All().Single(m => m.Path == path)), "head").Build();
        foreach (var part in Root.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            // Each part gets a texture of its own in one flat skin colour, so painting one part
            // cannot show on another.
            var texture = new Texture2D(64, 64);
            texture.RawPixels.Fill(new Color32(250, 210, 190, 255));
            part.Material.MainTexture = texture;
        }
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        Camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, FaceLayout.HeadCentre.Y, 0.9f);
        // The camera stands in front of the face on the positive Z side, so half a turn about the
        // vertical axis points it back at the head.
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Camera.FieldOfView = 30;
    }

    /// <summary>
    /// Fails when no part, or more than one, has the name. The match is exact, so Eyelash and
    /// EyeBrow must keep their different capitals.
    /// </summary>
    public SkinnedMeshRenderer Part(string name) => Root.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == name);

    public SceneObject? HeadObject => Part("Head").SceneObject;
    public SceneObject? EyelashObject => Part("Eyelash").SceneObject;
    public SceneObject? EyebrowObject => Part("EyeBrow").SceneObject;
    public SceneObject? EyeballObject => Part("EyeBall").SceneObject;
    public IEnumerable<Renderer> DressRenderers => Root.GetComponentsInChildren<SkinnedMeshRenderer>();

    /// <summary>Where a point of the face shows on the screen.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}

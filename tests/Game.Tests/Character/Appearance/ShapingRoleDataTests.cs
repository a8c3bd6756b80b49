/*
 * Checks how look choices become blend shape weights, makeup layer textures and saved records.
 * Each test applies choices to a MakeupFace through one ShapingRoleData, whose delegates supply
 * the record main and count saves. The face's parts then show the visible result, while main,
 * saves and MakeupRoleData show what was recorded. The boolean passed to the setters decides
 * whether a choice is also stored.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.Character.Makeup;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Character.Appearance;

public sealed class ShapingRoleDataTests
{
    private readonly CoreWorld world = new();
    private readonly MakeupFace face = new();
    /// <summary>
    /// Stands for the player's own record: curRoleInfos returns this same object, so write-backs
    /// can be read from it directly.
    /// </summary>
    private readonly GameRoleDB main = new();
    private readonly ShapingRoleData shaping;
    private int saves;

    public ShapingRoleDataTests()
    {
        // MakeupRoleData is reached through a static Instance, so choices left by an earlier test
        // would show up here without the reset.
        MakeupRoleData.ResetStatics();
        shaping = new ShapingRoleData(new GameMakeupData()) { curRoleInfos = () => main, saveRoleInfos = () => saves++ };
    }

    private float Head(int shape) => face.Part("Head").GetBlendShapeWeight(shape);

    /// <summary>
    /// The face group is head shapes 6 to 11, filled from the top: choice n weights shape 11 - n,
    /// so 0 gives 11 and 5 gives 6. Of these cases only choice 5 stops at 80 instead of 100.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 80f)]
    [InlineData(0, 11, 100f)]
    [InlineData(2, 9, 100f)]
    public void A_face_choice_weights_one_head_shape_of_its_group(int choice, int shape, float weight)
    {
        shaping.SetFaceSize(face, 3, false); // something else first, so the rest of the group must be cleared
        shaping.SetFaceSize(face, choice, false);
        for (int s = 6; s <= 11; s++) Assert.Equal(s == shape ? weight : 0f, Head(s));
    }

    [Fact]
    public void An_eye_choice_moves_eyeball_eyelash_and_head_together_and_one_outside_the_range_clears_the_group()
    {
        // On the eyeball and eyelash the shape number is the choice itself; on the head the eye
        // group starts at 18, so choice 2 gives 18 + 2 = 20.
        shaping.SetEyeSize(face, 2, false);
        Assert.Equal(100f, face.Part("EyeBall").GetBlendShapeWeight(2));
        Assert.Equal(100f, face.Part("Eyelash").GetBlendShapeWeight(2));
        Assert.Equal(100f, Head(20));
        // The mouth shape 4 lies outside the eye group, so both can be weighted at once.
        shaping.SetMouthSize(face, 1, false);
        Assert.Equal(100f, Head(4));

        // Choice 6 is one past the end. It is passed with true, so the zero saves come from the
        // range check and not from the flag.
        shaping.SetEyeSize(face, 6, true);
        Assert.All(Enumerable.Range(18, 6), s => Assert.Equal(0f, Head(s)));
        Assert.Equal(0, saves); // nothing stored for a choice outside 0 to 5
    }

    [Fact]
    public void Only_the_players_own_character_writes_her_look_back()
    {
        // With false the face may change, but the record keeps its initial 2, no index is noted
        // and nothing is saved.
        shaping.SetNoseSize(face, 4, false);
        Assert.Equal(2, main.nosesie);
        Assert.Equal(-1, shaping.GetTextureIndex(ShapingCategory.Nose));
        Assert.Equal(0, saves);

        // The same choice with true updates the record, saves once and marks the item as selected.
        shaping.SetNoseSize(face, 4, true);
        Assert.Equal(4, main.nosesie);
        Assert.Equal(1, saves);
        Assert.True(shaping.ContainsData(ShapingCategory.Nose, 4));
        Assert.True(shaping.GetItemSelect(new ShapingItemData { Category = ShapingCategory.Nose, m_Index = 4 }));
    }

    /// <summary>
    /// The prefix alone does not decide: suit_001 counts as skin while suit_skirt_001 does not.
    /// </summary>
    [Theory]
    [InlineData("suit_skirt_001", false)]
    [InlineData("suit_001", true)]
    [InlineData("armflag_body", false)]
    [InlineData("leotards_012", true)]
    [InlineData("hospitalgown_top", true)]
    [InlineData("hair_001", false)]
    public void Skin_shows_through_body_materials(string name, bool skin) => Assert.Equal(skin, ShapingRoleData.IsSkinMaterial(name));

    [Fact]
    public void Saved_makeup_lands_in_both_layer_textures_and_unknown_choices_are_logged()
    {
        Engine.Resources.Register("mask/lipstick_mask", () => Solid(new Color32(255, 255, 255, 255)));
        Engine.Resources.Register("mask/Eyeshadow_mask", () => Solid(new Color32(255, 255, 255, 255)));
        // Choice 3 loads lipstick_004 and choice 1 loads eyeshadow_002, as file numbers are one
        // higher than choices. No lipgloss texture is registered, so that entry has to fail.
        Engine.Resources.Register("texture/lipstick/lipstick_004", () => Solid(new Color32(230, 20, 90, 255)));
        Engine.Resources.Register("texture/eyeshadow/eyeshadow_002", () => Solid(new Color32(120, 60, 220, 255)));

        // The grey mix colour of a brush made from the item leaves the colours all but unchanged.
        shaping.SetAllMakeupData(face, [(ZuvoMakeupCategory.Lipstick, 3), (ZuvoMakeupCategory.Eyeshadow, 1), (ZuvoMakeupCategory.Lipgloss, 2), (ZuvoMakeupCategory.Lipstick, 99)]);

        var material = face.Part("Head").Material;
        // Lipstick is read from the first layer and eyeshadow from the second, each at a point its
        // all-white mask covers. The failing lipstick 99 at the end of the list leaves the earlier
        // lipstick in place.
        Assert.Equal(new Color32(231, 20, 90, 255), ((Texture2D)material.GetTexture("_LayerTex1")!).GetPixel(256, 256));
        Assert.Equal(new Color32(120, 60, 221, 255), ((Texture2D)material.GetTexture("_LayerTex2")!).GetPixel(100, 400));
        Assert.True(world.Logged("[Lipgloss] not found"));
        Assert.True(world.Logged("[Lipstick] [99] not found"));
    }

    [Fact]
    public void The_makeup_record_marks_the_chosen_eyebrow_and_eye_colour()
    {
        // The same numbers arrive first through a separate record and then through main, the one
        // curRoleInfos returns; the checks follow the second call.
        shaping.SetRoleData(face, new GameRoleDB { eyebrow = 3, eyeball = 5 }, true);
        main.eyebrow = 3;
        main.eyeball = 5;
        shaping.SetRoleData(face, main, true);
        Assert.True(MakeupRoleData.Instance.ContainsData(ZuvoMakeupCategory.Eyebrow, 3));
        Assert.Equal(5, MakeupRoleData.Instance.GetTextureIndex(ZuvoMakeupCategory.Eyecolor));
        Assert.Equal(-1, MakeupRoleData.Instance.GetTextureIndex(ZuvoMakeupCategory.Lipstick));
        // Setting a lipstick does not mark it as chosen, unlike the eyebrow and eye colour above.
        MakeupRoleData.Instance.SetData(ZuvoMakeupCategory.Lipstick, 2);
        Assert.False(MakeupRoleData.Instance.ContainsData(ZuvoMakeupCategory.Lipstick, 2));
    }

    /// <summary>
    /// A single colour throughout makes the blended result independent of where the small texture
    /// is sampled.
    /// </summary>
    private static Texture2D Solid(Color32 colour)
    {
        var t = new Texture2D(4, 4);
        t.RawPixels.Fill(colour);
        return t;
    }
}

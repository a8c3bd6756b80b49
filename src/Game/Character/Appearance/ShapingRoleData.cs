using System.Numerics;
using Gymnast.Engine;
using Gymnast.Salon;
using Gymnast.Shell;

namespace Gymnast.Character;

/// <summary>
/// Turns a look and saved makeup into what a character shows: face shapes as blend-shape weights, eye and eyebrow
/// textures, the skin tone and the makeup painted into the head's two layer textures. For the player's own
/// character each value is also written back into her look and saved.
/// </summary>
public sealed class ShapingRoleData
{
    public static readonly Color32[] mSkinColor =
    [
        new(255, 240, 232, 255), new(255, 229, 213, 255), new(250, 202, 205, 255), new(236, 182, 151, 255),
        new(229, 167, 136, 255), new(206, 127, 88, 255), new(146, 84, 53, 255), new(111, 61, 36, 255),
    ];

    private static readonly string[] SkinWords = ["head", "body", "arm", "leg", "hand", "leotards", "hospitalgown_top"];

    public readonly Dictionary<ShapingCategory, int> m_SavaData = new();
    private ZuvoMakeupPaintKit? mPaintKit_001;
    private ZuvoMakeupPaintKit? mPaintKit_002;

    public ShapingRoleData(IZuvoMakeupData makeupData) => this.makeupData = makeupData;

#pragma warning disable IDE1006
    public IZuvoMakeupData makeupData { get; set; }

    /// <summary>The main character's look; set once the global data exists.</summary>
    public Func<GameRoleDB?> curRoleInfos { get; set; } = () => null;

    /// <summary>Saves the role record after the main character's look changed.</summary>
    public Action saveRoleInfos { get; set; } = () => { };
#pragma warning restore IDE1006

    /// <summary>Applies a whole look: the four shapes, eye and eyebrow textures, the skin tone.</summary>
    /// <summary>A role's look from the global data: its preset (which becomes its current look too), or its current look.</summary>
    public Func<GameRoleID, bool, GameRoleDB?> roleLook { get; set; } = (_, _) => null;

    /// <summary>
    /// Applies a role's look by its id: the shapes and skin as the current role's, her hair colour and flag, the
    /// chosen eyebrow and eye colour recorded, and their textures from the applied look.
    /// </summary>
    public void SetRoleData(ZuvoRoleEntity role, GameRoleID roleId, bool fromPreset)
    {
        if (roleLook(roleId, fromPreset) is not { } look) return;
        var target = new ZuvoRoleShapingTarget(role);
        SetEyeSize(target, look.eyesize, true);
        SetFaceSize(target, look.facesize, true);
        SetMouthSize(target, look.mouthsize, true);
        SetNoseSize(target, look.nosesie, true);
        SetSkinColor(target, look.skincolor, true);
        SetHairColor(role, look.hairColorIndex);
        SetCountryFlag(role);
        var chosen = fromPreset ? look : curRoleInfos() ?? look;
        MakeupRoleData.Instance.SetData(ZuvoMakeupCategory.Eyebrow, chosen.eyebrow);
        MakeupRoleData.Instance.SetData(ZuvoMakeupCategory.Eyecolor, chosen.eyeball);
        Styling.MakeupNewControl.ChangeMakeupTexture(target, ZuvoMakeupCategory.Eyecolor, look.eyeball);
        Styling.MakeupNewControl.ChangeMakeupTexture(target, ZuvoMakeupCategory.Eyebrow, look.eyebrow);
    }

    /// <summary>The flag of the player's saved country on the flag items she wears.</summary>
    public void SetCountryFlag(ZuvoRoleEntity role) => SetCountryFlag(role, Contest.CountryJsonData.Instance.GetRecordCountryIcon());

    /// <summary>
    /// Puts the flag picture on the first flag and arm-flag items she wears, and on the second and third materials
    /// of her top, where the flag is printed; nothing for no picture.
    /// </summary>
    public void SetCountryFlag(ZuvoRoleEntity role, string iconPath)
    {
        if (string.IsNullOrEmpty(iconPath) || role.Dress is not { } dress) return;
        if (Resources.Load<Texture2D>(iconPath) is not { } flag) return;
        foreach (var category in new[] { "flag", "armflag" })
            if (dress.GetDressItemsByCategory(category).FirstOrDefault()?.ItemRenderers?.FirstOrDefault() is { } renderer) renderer.Material.MainTexture = flag;
        if (dress.GetDressItemsByCategory("top").FirstOrDefault()?.ItemRenderers?.FirstOrDefault() is not { } top) return;
        var materials = top.Materials;
        for (int i = 1; i <= 2 && i < materials.Length; i++) materials[i].MainTexture = flag;
    }

    public void HideFlag(ZuvoRoleEntity role) => SetFlagShown(role, false);

    public void ShowFlag(ZuvoRoleEntity role) => SetFlagShown(role, true);

    private static void SetFlagShown(ZuvoRoleEntity role, bool shown)
    {
        foreach (var item in new[] { "flag_001", "armflag_001" })
            if (role.Dress?.GetDressItem(item)?.ItemRenderers?.FirstOrDefault() is { } renderer) renderer.SceneObject.SetActive(shown);
    }

    public void SetRoleData(IShapingRole role, GameRoleDB look, bool isCurrentRole)
    {
        SetEyeSize(role, look.eyesize, isCurrentRole);
        SetFaceSize(role, look.facesize, isCurrentRole);
        SetMouthSize(role, look.mouthsize, isCurrentRole);
        SetNoseSize(role, look.nosesie, isCurrentRole);
        Styling.MakeupNewControl.ChangeMakeupTexture(role, ZuvoMakeupCategory.Eyecolor, look.eyeball);
        Styling.MakeupNewControl.ChangeMakeupTexture(role, ZuvoMakeupCategory.Eyebrow, look.eyebrow);
        if (isCurrentRole && curRoleInfos() is { } main)
        {
            MakeupRoleData.Instance.SetData(ZuvoMakeupCategory.Eyebrow, main.eyebrow);
            MakeupRoleData.Instance.SetData(ZuvoMakeupCategory.Eyecolor, main.eyeball);
        }
        SetSkinColor(role, look.skincolor, isCurrentRole);
        if (role is not ZuvoRoleShapingTarget target) return;
        SetHairColor(target.Role, look.hairColorIndex);
        SetCountryFlag(target.Role);
    }

    /// <summary>Dyes the first hair the role wears; an index outside the dye table leaves the hair's own colour.</summary>
    public void SetHairColor(ZuvoRoleEntity role, int hairColorIndex) => HairColorData.Instance.SetHairMaterial(role, hairColorIndex);

    public void SetEyeSize(IShapingRole role, int choice, bool isCurrentRole)
    {
        var shapes = BlendShapeTable.Eye(choice);
        Apply(role.EyeballObject, shapes.Eyeball);
        Apply(role.EyelashObject, shapes.Eyeball);
        Apply(role.EyelineObject, shapes.Eyeball);
        Apply(role.HeadObject, shapes.Head);
        Store(choice, ShapingCategory.Eye, isCurrentRole, (l, c) => l.eyesize = c);
    }

    public void SetFaceSize(IShapingRole role, int choice, bool isCurrentRole)
    {
        Apply(role.HeadObject, BlendShapeTable.Face(choice));
        Store(choice, ShapingCategory.Face, isCurrentRole, (l, c) => l.facesize = c);
    }

    public void SetMouthSize(IShapingRole role, int choice, bool isCurrentRole)
    {
        Apply(role.HeadObject, BlendShapeTable.Mouth(choice));
        Store(choice, ShapingCategory.Mouth, isCurrentRole, (l, c) => l.mouthsize = c);
    }

    public void SetNoseSize(IShapingRole role, int choice, bool isCurrentRole)
    {
        Apply(role.HeadObject, BlendShapeTable.Nose(choice));
        Store(choice, ShapingCategory.Nose, isCurrentRole, (l, c) => l.nosesie = c);
    }

    /// <summary>Colours every skin material the character wears with one of the eight tones.</summary>
    public void SetSkinColor(IShapingRole role, int tone, bool isCurrentRole)
    {
        if (isCurrentRole && curRoleInfos() is { } main)
        {
            main.skincolor = tone;
            saveRoleInfos();
            SetData(ShapingCategory.Skin, tone);
        }
        if ((uint)tone >= (uint)mSkinColor.Length) return;
        foreach (var renderer in role.DressRenderers)
            foreach (var material in renderer.Materials)
                if (IsSkinMaterial(material.Name)) material.Color = ToColor(mSkinColor[tone]);
    }

    /// <summary>Swaps in the eyebrow texture of the index and writes the index into the current role record, saved.</summary>
    public void SetEyeBrow(IShapingRole role, int index)
    {
        Styling.MakeupNewControl.ChangeMakeupTexture(role, ZuvoMakeupCategory.Eyebrow, index);
        StoreTexture(index, ShapingCategory.Eyebrow, ZuvoMakeupCategory.Eyebrow, l => l.eyebrow = index);
    }

    /// <summary>Swaps in the eye-colour texture of the index and writes the index into the current role record, saved.</summary>
    public void SetEyeBall(IShapingRole role, int index)
    {
        Styling.MakeupNewControl.ChangeMakeupTexture(role, ZuvoMakeupCategory.Eyecolor, index);
        StoreTexture(index, ShapingCategory.Eyecolor, ZuvoMakeupCategory.Eyecolor, l => l.eyeball = index);
    }

    private void StoreTexture(int index, ShapingCategory category, ZuvoMakeupCategory makeup, Action<GameRoleDB> write)
    {
        if (curRoleInfos() is { } main)
        {
            write(main);
            saveRoleInfos();
        }
        SetData(category, index);
        MakeupRoleData.Instance.SetData(makeup, index);
    }

    /// <summary>Every material of the renderer gets the tone.</summary>
    public void SetPartSkinColor(Renderer renderer, int tone)
    {
        if ((uint)tone >= (uint)mSkinColor.Length) return;
        foreach (var material in renderer.Materials) material.Color = ToColor(mSkinColor[tone]);
    }

    /// <summary>Skin shows through materials named after a body part, a leotard or a suit without a skirt; never an arm flag.</summary>
    public static bool IsSkinMaterial(string name) =>
        !name.Contains("armflag") && (SkinWords.Any(name.Contains) || name.Contains("suit") && !name.Contains("skirt"));

    /// <summary>Paints saved makeup into the head's layer textures, then lets the kits go so the next character starts blank.</summary>
    public void SetAllMakeupData(IShapingRole role, IReadOnlyList<(ZuvoMakeupCategory Category, int Index)>? choices)
    {
        if (choices is null || choices.Count == 0) return;
        foreach (var (category, index) in choices)
        {
            switch (category)
            {
                case ZuvoMakeupCategory.Eyelash:
                    Styling.MakeupNewControl.SwapMainTexture(role.EyelashObject, string.Format("texture/eyelash/eyelash_{0:D3}", index + 1));
                    break;
                case ZuvoMakeupCategory.Eyeline or ZuvoMakeupCategory.Eyeshadow or ZuvoMakeupCategory.Lipgloss
                    or ZuvoMakeupCategory.Lipstick or ZuvoMakeupCategory.Cheek or ZuvoMakeupCategory.Painting:
                    MakeupPaintTextures(role, category, index);
                    break;
            }
        }
        ClearPaintKit();
    }

    /// <summary>Stamps one saved item over the whole layer texture of its category, through the category's mask.</summary>
    public void MakeupPaintTextures(IShapingRole role, ZuvoMakeupCategory category, int index)
    {
        if (makeupData.GetCategoryData(category) is not { PaintData: ZuvoMakeupCategoryPaintData_PaintTexture paint } record)
        {
            EngineConsole.Error($"{nameof(ShapingRoleData)}->MakeupPaintTextures: makeup category [{category}] not found !");
            return;
        }
        var item = makeupData.GetItemList(category)?.Find(i => i.m_Index == index);
        if (item is null)
        {
            EngineConsole.Error($"{nameof(ShapingRoleData)}->MakeupPaintTextures: makeup item [{category}] [{index}] not found !");
            return;
        }
        var kit = Kit(role, record.PaintLayer == ZuvoMakeupPaintLayer.Head_Layer2);
        if (kit is null) return;
        var texture = Resources.Load<Texture2D>(item.m_TexturePath);
        kit.IsEraseMode = false;
        kit.CurrentPaintMask = new ZuvoMakeupMask(string.IsNullOrEmpty(paint.paintMaskPath) ? null : Resources.Load<Texture2D>(paint.paintMaskPath));
        kit.SetCurrentCanvasLayer(paint.paintLayerId);
        kit.CurrentPattern = new ZuvoMakeupPattern(texture, ZuvoMakeupPattern.FillMode.CanvasArea);
        kit.CurrentBrush = new ZuvoMakeupBrush(texture) { Size = new Vector2(ZuvoMakeupControlPaint.LayerSize) };
        kit.Paint(0.5f, 0.5f);
        kit.PaintEnd();
        if (texture is not null) Resources.UnloadAsset(texture);
    }

    /// <summary>Forgets both layer kits and frees what nothing uses any more.</summary>
    public void ClearPaintKit()
    {
        mPaintKit_001 = null;
        mPaintKit_002 = null;
        Resources.UnloadUnusedAssets();
    }

    private ZuvoMakeupPaintKit? Kit(IShapingRole role, bool secondLayer)
    {
        ref var kit = ref secondLayer ? ref mPaintKit_002 : ref mPaintKit_001;
        if (kit is not null) return kit;
        var head = role.HeadObject?.GetComponentInChildren<SkinnedMeshRenderer>(true);
        if (head is null) return null;
        string property = secondLayer ? "_LayerTex2" : "_LayerTex1";
        // A head that never wore makeup has no layer texture yet; the kit makes its own blank one there.
        if (!head.Material.HasProperty(property)) head.Material.SetTexture(property, null);
        kit = new ZuvoMakeupPaintKit(head.Material, property,
            ZuvoMakeupControlPaint.LayerSize, ZuvoMakeupControlPaint.LayerSize, new Color(1, 1, 1, 0));
        return kit;
    }

    public void SetData(ShapingCategory category, int index) => m_SavaData[category] = index;

    public void SetData(ShapingItemData item) => SetData(item.Category, item.m_Index);

    public bool ContainsData(ShapingCategory category, int index) => m_SavaData.TryGetValue(category, out int saved) && saved == index;

    public bool ContainsData(ShapingItemData? item) => item is not null && ContainsData(item.Category, item.m_Index);

    public int GetTextureIndex(ShapingCategory category) => m_SavaData.GetValueOrDefault(category, -1);

    /// <summary>True when the item is the main character's current choice of its category.</summary>
    public bool GetItemSelect(ShapingItemData item)
    {
        if (curRoleInfos() is not { } main) return false;
        return item.Category switch
        {
            ShapingCategory.Eye => main.eyesize == item.m_Index,
            ShapingCategory.Face => main.facesize == item.m_Index,
            ShapingCategory.Mouth => main.mouthsize == item.m_Index,
            ShapingCategory.Nose => main.nosesie == item.m_Index,
            ShapingCategory.Skin => main.skincolor == item.m_Index,
            ShapingCategory.Eyebrow => main.eyebrow == item.m_Index,
            ShapingCategory.Eyecolor => main.eyeball == item.m_Index,
            _ => false,
        };
    }

    private void Store(int choice, ShapingCategory category, bool isCurrentRole, Action<GameRoleDB, int> write)
    {
        if (!isCurrentRole || !BlendShapeTable.IsChoice(choice) || curRoleInfos() is not { } main) return;
        write(main, choice);
        saveRoleInfos();
        SetData(category, choice);
    }

    private static void Apply(SceneObject? part, IReadOnlyList<(int Shape, float Weight)> weights)
    {
        if (part?.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } renderer) return;
        foreach (var (shape, weight) in weights) renderer.SetBlendShapeWeight(shape, weight);
    }

    /// <summary>The part's main texture becomes a copy of the texture at the path.</summary>
    private static Color ToColor(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}

using Gymnast.Character;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>One character's look: name, eye colour, eyebrow, skin tone, four face-shape choices and hair colour.</summary>
public class GameRoleDB
{
#pragma warning disable IDE1006
    public GameRoleID roleID = GameRoleID.Zuvo;
    public string name = "Zuvo";
    /// <summary>Eye-colour texture, a place in the makeup catalogue's eye colours (from 0).</summary>
    public int eyeball = 1;
    /// <summary>Eyebrow texture, a place in the makeup catalogue's eyebrows (from 0).</summary>
    public int eyebrow;
    /// <summary>Skin tone, 0 to 7.</summary>
    public int skincolor = 1;
    public int facesize = 2;
    public int eyesize;
    public int nosesie = 2;
    public int mouthsize = 4;
    /// <summary>Kept at 0.</summary>
    public int headsize;
    /// <summary>Hair colour 1 to 21; -1 keeps the hair model's own colour.</summary>
    public int hairColorIndex = -1;
#pragma warning restore IDE1006

    /// <summary>Takes the eight look fields (eyes, eyebrow, skin, the four face shapes, hair colour) from another look; name and role stay.</summary>
    public void CopyLookFrom(GameRoleDB source)
    {
        eyeball = source.eyeball;
        eyebrow = source.eyebrow;
        skincolor = source.skincolor;
        facesize = source.facesize;
        eyesize = source.eyesize;
        nosesie = source.nosesie;
        mouthsize = source.mouthsize;
        hairColorIndex = source.hairColorIndex;
    }

    /// <summary>Rivals' brows are drawn from the first twelve of the catalogue's.</summary>
    private const int RivalEyebrows = 12;

    /// <summary>A look with every face choice, the eyes, skin and hair drawn at random (fresh seeds); used for rival performers.</summary>
    public static GameRoleDB RandomRoleDB() => new()
    {
        eyeball = RandomEyeColour(),
        eyebrow = ZVRandom.Range(0, Math.Min(RivalEyebrows, MakeupCatalogue.Current.Count(ZuvoMakeupCategory.Eyebrow))),
        skincolor = ZVRandom.Range(0, 8),
        facesize = ZVRandom.Range(0, 6),
        eyesize = ZVRandom.Range(0, 6),
        nosesie = ZVRandom.Range(0, 6),
        mouthsize = ZVRandom.Range(0, 6),
        hairColorIndex = ZVRandom.Range(1, 22),
    };

    /// <summary>A default look with only the eyes, skin and hair drawn at random.</summary>
    public static GameRoleDB RandomBattlerOrCrewDB() => new()
    {
        eyeball = RandomEyeColour(),
        skincolor = ZVRandom.Range(0, 8),
        hairColorIndex = ZVRandom.Range(1, 22),
    };

    private static int RandomEyeColour() => ZVRandom.Range(0, MakeupCatalogue.Current.Count(ZuvoMakeupCategory.Eyecolor));

    public GameRoleDB Clone() => (GameRoleDB)MemberwiseClone();
}

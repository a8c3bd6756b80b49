namespace Gymnast.Character;

/// <summary>The body regions a dress item covers, as bits; two items whose layers share a bit cannot be worn together.</summary>
[Flags]
public enum ZuvoDressCoverLayer
{
    None = 0,
    Head_Skin = 1,
    Head_Eyeball = 2,
    Head_Eyebrow = 4,
    Head_Eyelash = 8,
    Head_Hair = 16,
    Head_Hat = 32,
    Head_Glasses = 64,
    Head_Earring = 128,
    Top_Skin = 256,
    Top_Underwear = 512,
    Top_Coat = 1024,
    Top_Necklace = 2048,
    Top_Bracelet = 4096,
    Top_Gloves = 8192,
    Bottom_Skin = 16384,
    Bottom_Underwear = 32768,
    Bottom_Stocking = 65536,
    Bottom_Pants = 131072,
    Bottom_Shoes = 262144,
    Top_Backpack = 524288,
    Other_Prop = 1048576,
    Flag = 2097152,
    Body = Top_Skin | Bottom_Skin,
    Dress = Top_Coat | Bottom_Pants,
    Spa_Hat = Head_Hair | Head_Hat,
    Other_Prop_Glasses = Head_Glasses | Other_Prop,
    Tights = Bottom_Skin | Bottom_Stocking,
    Suit = Top_Underwear | Bottom_Pants,
}

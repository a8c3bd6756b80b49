using System.Globalization;

namespace Gymnast.Salon;

/// <summary>One button of a nail list: its category, which picture, model or shape (from 1), and its place in the list (from 1).</summary>
public sealed class NailItemData
{
#pragma warning disable IDE1006
    public NailCategory category;
    public int texture_index;
    public int sort_index;

    /// <summary>Names the button and is what the gold is paid for, once a visit.</summary>
    public string key;
#pragma warning restore IDE1006

    public NailItemData(NailCategory category, int textureIndex, int sortIndex)
    {
        this.category = category;
        texture_index = textureIndex;
        sort_index = sortIndex;
        key = string.Format(CultureInfo.InvariantCulture, "nailsalon_{0}_{1:D3}", category, sortIndex);
    }

    private int FolderSort => category == NailCategory.Polish ? sort_index : -1;

    public string GetIconPath() => category.GetItemSpritePath(texture_index, FolderSort);

    public string GetToolPath() => category.GetItemToolPath(texture_index, FolderSort);
}

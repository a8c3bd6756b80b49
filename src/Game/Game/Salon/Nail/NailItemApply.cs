namespace Gymnast.Game.Salon;

/// <summary>What one list item does to the finger (or the wrist) it is dropped on; each answers whether anything changed.</summary>
public static class NailItemApply
{
    /// <summary>The patterns' list goes on past the patterns into the rhinestone sets.</summary>
    public const int PatternCount = 16;

    /// <summary>
    /// Puts the item on the finger. Polish and stickers only go on by brush strokes at a screen point (true on the
    /// nail's first stroke of that polish); without a point they paint nothing.
    /// </summary>
    public static bool Put(ZVNailControl nails, NailItemData item, int finger, System.Numerics.Vector3? screenPoint = null)
    {
        int texture = item.texture_index;
        switch (item.category)
        {
            case NailCategory.Polish or NailCategory.Sticker when screenPoint is { } point:
                int sort = item.category == NailCategory.Polish ? item.sort_index : -1;
                nails.SetPaintPattern(item.category, texture, sort);
                return nails.PaintPolish(finger, item.category.GetTexturePath(texture, sort), point, out bool first) && first;
            case NailCategory.Shape:
                if (nails.GetShape(finger) == texture) return false;
                nails.SetShape(finger, texture);
                return true;
            case NailCategory.Polish or NailCategory.Sticker:
                return false;
            case NailCategory.Pattern when texture > PatternCount:
                if (nails.GetRhinestone(finger) == texture - PatternCount) return false;
                nails.SetRhinestone(finger, texture - PatternCount);
                return true;
            case NailCategory.Pattern:
                if (nails.GetPattern(finger) == texture) return false;
                nails.SetPattern(finger, texture);
                return true;
            case NailCategory.Rhinestone:
                if (nails.GetRhinestone(finger) == texture) return false;
                nails.SetRhinestone(finger, texture);
                return true;
            case NailCategory.Ring:
                if (nails.GetRing(finger) == texture) return false;
                nails.SetRing(finger, texture);
                return true;
            case NailCategory.Bracelets:
                if (nails.Bracelet == texture) return false;
                nails.SetAccessory(texture);
                return true;
        }
        return false;
    }

    /// <summary>
    /// The clear tool of a list: the finger under the probed tag loses what that list puts on. The shape clear goes by
    /// the tag, which starts each visit at 0, so its first pass puts the plain shape back even on a nail that has it.
    /// </summary>
    public static bool Clear(ZVNailControl nails, NailCategory category, NailItemTag tag)
    {
        int finger = tag.index;
        switch (category)
        {
            case NailCategory.Shape:
                if (tag.texture_index == 1) return false;
                nails.SetShape(finger, 1);
                return true;
            case NailCategory.Polish or NailCategory.Sticker:
                return nails.RemovePolish(finger);
            case NailCategory.Pattern or NailCategory.Rhinestone:
                if (nails.GetPattern(finger) == 0 && nails.GetRhinestone(finger) == 0) return false;
                nails.RemovePattern(finger);
                nails.RemoveRhinestone(finger);
                return true;
            case NailCategory.Ring:
                if (nails.GetRing(finger) == 0) return false;
                nails.RemoveRing(finger);
                return true;
            case NailCategory.Bracelets:
                if (nails.Bracelet == 0) return false;
                nails.RemoveAccessory();
                return true;
        }
        return false;
    }
}

namespace Gymnast.Character;

/// <summary>
/// The blend-shape weights of the four face choices (0 to 5): the chosen shape of a group at full weight, the rest
/// of the group at 0; a choice outside the range sets the whole group to 0.
/// </summary>
public static class BlendShapeTable
{
    public static bool IsChoice(int choice) => choice is >= 0 and <= 5;

    /// <summary>Eyeball and eyelash shapes 0 to 5 and head shapes 18 to 23.</summary>
    public static (List<(int Shape, float Weight)> Eyeball, List<(int Shape, float Weight)> Head) Eye(int choice) =>
        (Group(0, IsChoice(choice) ? choice : -1, 100), Group(18, IsChoice(choice) ? 18 + choice : -1, 100));

    /// <summary>Head shapes 6 to 11, the largest face only partly.</summary>
    public static List<(int Shape, float Weight)> Face(int choice) => Group(6, IsChoice(choice) ? 11 - choice : -1, choice == 5 ? 80 : 100);

    /// <summary>Head shapes 0 to 5.</summary>
    public static List<(int Shape, float Weight)> Mouth(int choice) => Group(0, IsChoice(choice) ? 5 - choice : -1, 100);

    /// <summary>Head shapes 12 to 17.</summary>
    public static List<(int Shape, float Weight)> Nose(int choice) => Group(12, IsChoice(choice) ? 17 - choice : -1, 100);

    private static List<(int Shape, float Weight)> Group(int first, int chosen, float weight) =>
        Enumerable.Range(first, 6).Select(s => (s, s == chosen ? weight : 0f)).ToList();
}

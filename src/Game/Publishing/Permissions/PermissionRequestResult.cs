namespace Gymnast.Publishing;

/// <summary>The platform's answer to a permission request: each permission with whether it was granted, in the platform's order.</summary>
public sealed class PermissionRequestResult
{
#pragma warning disable IDE1006
    public List<(string Name, bool Granted)> permissions { get; } = new();
#pragma warning restore IDE1006

    /// <summary>One pair per permission name, in order.</summary>
    public static PermissionRequestResult Create(string[] perms, bool[] isGranted)
    {
        var result = new PermissionRequestResult();
        for (int i = 0; i < perms.Length; i++) result.permissions.Add((perms[i], i < isGranted.Length && isGranted[i]));
        return result;
    }

    /// <summary>
    /// Reads the result text: names and "true"/"false" flags alternating, joined with ";". A flag that is no boolean
    /// counts as not granted; a last name without a flag is dropped.
    /// </summary>
    public static PermissionRequestResult Parse(string? text)
    {
        var parts = (text ?? "").Split(';');
        var result = new PermissionRequestResult();
        for (int i = 0; i + 1 < parts.Length; i += 2)
            result.permissions.Add((parts[i], bool.TryParse(parts[i + 1], out var granted) && granted));
        return result;
    }

    /// <summary>The flag of the first pair of that exact name; false when there is none.</summary>
    public bool IsGranted(string permission)
    {
        foreach (var (name, granted) in permissions)
            if (name == permission) return granted;
        return false;
    }

    public override string ToString() => string.Join(";", permissions.Select(p => p.Name + ":" + p.Granted));
}

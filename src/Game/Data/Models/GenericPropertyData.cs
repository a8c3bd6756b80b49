namespace Gymnast.Data;

/// <summary>One named, typed value of a record's open-ended property list, its value kept as text.</summary>
public sealed class GenericPropertyData
{
#pragma warning disable IDE1006
    public string id = "";
    public PropertyType type;
    public string? value = "";
#pragma warning restore IDE1006

    public GenericPropertyData() { }

    public GenericPropertyData(string id, PropertyType type, string? value)
    {
        this.id = id;
        this.type = type;
        this.value = value;
    }

    public GenericPropertyData Clone() => new(id, type, value);

    public override string ToString() => $"[GenericPropertyData: Id={id}, Type={type}, Value={value}]";
}

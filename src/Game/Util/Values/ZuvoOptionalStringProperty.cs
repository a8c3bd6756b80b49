/*
 * Compares used strings by their characters; a used null does not equal an unset property.
 */
namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalStringProperty : ZuvoOptionalProperty<string?>
{
    public ZuvoOptionalStringProperty() { }

    public ZuvoOptionalStringProperty(string? value) : base(value) { }
}

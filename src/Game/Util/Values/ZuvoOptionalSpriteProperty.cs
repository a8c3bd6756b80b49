/*
 * Keeps an unset sprite distinct from a used null one, because ValueIsEquals compares Used first.
 */
using Gymnast.Engine;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalSpriteProperty : ZuvoOptionalProperty<Sprite?>
{
    public ZuvoOptionalSpriteProperty() { }

    public ZuvoOptionalSpriteProperty(Sprite? value) : base(value) { }
}

namespace Gymnast.Data;

/// <summary>What a <see cref="GameElementData"/> counts: a currency, an item or a progress counter.</summary>
public enum GameElementType
{
    Currency = 0,
    Item = 1,
    State = 2,
}

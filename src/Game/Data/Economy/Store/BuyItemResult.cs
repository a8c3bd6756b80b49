/*
 * Carries the outcome code of one sale; its text form is the code's enum name.
 */
namespace Gymnast.Data;

/// <summary>The answer to a sale.</summary>
public sealed class BuyItemResult
{
    public BuyItemResultCode resultCode;

    public BuyItemResult(BuyItemResultCode resultCode) => this.resultCode = resultCode;

    public override string ToString() => resultCode.ToString();
}

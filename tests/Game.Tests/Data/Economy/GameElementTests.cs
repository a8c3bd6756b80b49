/*
 * Checks the arithmetic, equality and list helpers of GameElementData. Addition and subtraction
 * write into the left operand, and a refused operation leaves it as it was and reports an error
 * instead of throwing. The constructor gathers those errors through the console event, and xUnit
 * builds a new instance for each test, so the list starts empty.
 */
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Data.Economy;

public class GameElementTests
{
    private readonly List<string> _errors = new();

    public GameElementTests()
    {
        World.Reset(new ManualClock());
        EngineConsole.Output = null;
        // Keeps error lines only, so warnings or plain output cannot upset the exact comparisons
        // below.
        EngineConsole.LineLogged += (level, text) => { if (level == LogLevel.Error) _errors.Add(text); };
    }

    public static TheoryData<GameElementType, int, int, string?> Subtractions => new()
    {
        // right-hand type, right-hand value, expected value of the left side, error text (none when it works)
        { GameElementType.Currency, 20, 10, null },
        { GameElementType.Currency, 30, 0, null },
        { GameElementType.Currency, 50, 30, "Not enough soft of type Currency" },
        { GameElementType.Item, 5, 30, "Tried to modify GameElementData of different types." },
        { GameElementType.Currency, -5, 30, "Value cannot be negative" },
    };

    [Theory, MemberData(nameof(Subtractions))]
    public void SubtractionTakesOnlyWhatIsThere(GameElementType type, int value, int expected, string? error)
    {
        var balance = GameElementData.CreateCurrency(CurrenciesType.soft, 30);
        var result = balance - new GameElementData(type, "soft", value);
        // The operator returns the left operand itself, so the balance changes even if the result
        // is ignored. Taking 50 from 30 is refused whole, not cut down to 0.
        Assert.Same(balance, result);
        Assert.Equal(expected, balance.value);
        if (error is null) Assert.Empty(_errors);
        else Assert.Equal(new[] { error }, _errors);
    }

    [Fact]
    public void AdditionRefusesOtherTypesAndNegativeValues()
    {
        var balance = GameElementData.CreateCurrency(CurrenciesType.hard, 3);
        // The key matches but the type does not, so this is the first error; the -1 is the second.
        // Only the last line counts: 3 + 2 = 5.
        _ = balance + GameElementData.CreateItem("hard", 4);
        _ = balance + GameElementData.CreateCurrency(CurrenciesType.hard, -1);
        _ = balance + GameElementData.CreateCurrency(CurrenciesType.hard, 2);
        Assert.Equal(5, balance.value);
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void ElementsAreEqualByTypeAndKeyOnly()
    {
        // The amounts 1 and 9 play no part in equality.
        Assert.True(GameElementData.CreateState("wins", 1) == GameElementData.CreateState("wins", 9));
        Assert.True(new GameElementData(GameElementType.Currency, "soft", 10) != new GameElementData(GameElementType.Item, "soft", 10));
        Assert.False(GameElementData.CreateItem("a", 1) == null);
        // The cast makes the compiler pick the overloaded operator, which must cope with null on
        // both sides.
        Assert.True((GameElementData?)null == null);
        Assert.Equal("[GameElementData: Type=Currency, Key=soft, Value = 4]", GameElementData.CreateCurrency(CurrenciesType.soft, 4).ToString());
    }

    [Fact]
    public void IncreaseKeepsTypesApartWhileLookupsByKeyFindTheFirst()
    {
        var list = new List<GameElementData>();
        list.Increase(GameElementData.CreateState("star", 2));
        list.Increase(GameElementData.CreateState("star", 3));
        list.Increase(GameElementData.CreateItem("star", 7));
        // Set replaces the 7 with 1, while Increase had added 2 and 3 up to 5. Both match on type
        // and key.
        list.Set(GameElementData.CreateItem("star", 1));

        Assert.Equal(2, list.Count);
        Assert.Equal(5, list[0].value);
        Assert.Equal(1, list[1].value);
        Assert.Equal(0, list.GetIndex("star"));
        // The item sits at index 1, but this lookup compares keys only and stops at the state in
        // front of it.
        Assert.Equal(0, list.GetIndex(GameElementData.CreateItem("star", 0)));
        Assert.Equal(-1, list.GetIndex("moon"));
    }
}

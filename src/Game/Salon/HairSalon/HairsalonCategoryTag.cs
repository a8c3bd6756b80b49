using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>Marks the tool group of one washing step inside the washing panel.</summary>
public class HairsalonCategoryTag : Behaviour
{
#pragma warning disable IDE1006
    public HairsalonCategory category;
#pragma warning restore IDE1006
}

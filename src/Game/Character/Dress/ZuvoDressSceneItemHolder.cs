using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>An item a dress scene offers, by the id of a dress item.</summary>
public sealed class ZuvoDressSceneItemHolder : ZuvoHolderBase
{
    /// <summary>The dress item of the same id, or null.</summary>
    [JsonIgnore] public ZuvoDressItemHolder? LinkedDressItemHolder { get; internal set; }
}

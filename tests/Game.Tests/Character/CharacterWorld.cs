using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Character;

/// <summary>A fresh world with the shipped character content registered, and helpers to stand in text assets.</summary>
internal sealed class CharacterWorld
{
    public readonly CoreWorld Core = new();

    public CharacterWorld()
    {
        ZuvoDressItemLoader.ResetStatics();
        GameRegistry.RegisterCharacterContent();
    }

    /// <summary>Registers a text asset under a path; the counter tells how often it was read.</summary>
    public Func<int> Text(string path, string json)
    {
        int reads = 0;
        Engine.Resources.Register(path, () =>
        {
            reads++;
            return new TextAsset(path, json);
        });
        return () => reads;
    }

    /// <summary>An asset control on its own object.</summary>
    public static ZuvoAssetControl Control() => new SceneObject("AssetControl").AddComponent<ZuvoAssetControl>();

    /// <summary>Dispatches a load and answers what the finish signal said (null when it said nothing).</summary>
    public static bool? Load(ZuvoAssetControl control, string path = "")
    {
        bool? answer = null;
        void Heard(bool ok) => answer = ok;
        control.dressLoadConfigHolderFinishSignal.AddListener(Heard);
        control.dressLoadConfigHolderSignal.Dispatch(path);
        control.dressLoadConfigHolderFinishSignal.RemoveListener(Heard);
        return answer;
    }

    public bool Logged(string fragment) => Core.Logged(fragment);

    public int Count(string fragment) => Core.Count(fragment);
}

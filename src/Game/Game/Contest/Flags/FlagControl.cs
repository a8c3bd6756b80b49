using Gymnast.Engine;

namespace Gymnast.Game.Contest;

/// <summary>Puts the player's flag on the 3D flag it sits on, once, when created.</summary>
public class FlagControl : Behaviour
{
#pragma warning disable IDE1006
    public Material? flagMaterial;
#pragma warning restore IDE1006

    protected override void Start()
    {
        flagMaterial = GetComponent<Renderer>()?.Material;
        if (flagMaterial is null) return;
        var sprite = Resources.Load<Sprite>(CountryJsonData.Instance.GetRecordCountryIcon());
        flagMaterial.SetTexture("_MainTex", sprite?.Texture);
    }
}

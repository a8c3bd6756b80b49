using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>Puts the player's flag on the 3D flag it sits on when created, and again after she changes country.</summary>
public class FlagControl : Behaviour
{
#pragma warning disable IDE1006
    public Material? flagMaterial;
#pragma warning restore IDE1006

    protected override void Start()
    {
        flagMaterial = GetComponent<Renderer>()?.Material;
        Refresh();
        CountryJsonData.Instance.CountryChangeSignal.AddListener(OnCountryChange);
    }

    protected override void OnDestroy() => CountryJsonData.Instance.CountryChangeSignal.RemoveListener(OnCountryChange);

    // The change is announced before the new country is stored.
    private void OnCountryChange() => Invoke(Refresh, 0f);

    private void Refresh()
    {
        if (flagMaterial is null) return;
        // Not a texture (no country chosen yet): the flag is left blank.
        flagMaterial.SetTexture("_MainTex", Resources.Load<Texture2D>(CountryJsonData.Instance.GetRecordCountryIcon()));
    }
}

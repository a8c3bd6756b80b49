using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>The player's social record: getters of the live record, setters that save at once.</summary>
public class SocialStateModel : StateModel<SocialStateData>
{
    public const string WaitingForSocialLoginKey = "WaitingForSocialLogin";

    [Inject] public SocialImageReadySignal socialImageReadySignal { get; set; } = null!;

    private SocialStateData Data => _data ??= new SocialStateData();

    public string GetPlayerId() => Data.playerId;
    public string GetPlayerName() => Data.playerName;
    public string GetFacebookId() => Data.facebookId;
    public string GetFacebookName() => Data.facebookName;
    public string GetGameCenterId() => Data.gameCenterId;
    public string GetGooglePlayId() => Data.googlePlayId;
    public string GetEmail() => Data.email;

    public bool SetPlayerId(string value) => Set(d => d.playerId = value);
    public bool SetPlayerName(string value) => Set(d => d.playerName = value);
    public bool SetFacebookId(string value) => Set(d => d.facebookId = value);
    public bool SetFacebookName(string value) => Set(d => d.facebookName = value);
    public bool SetGameCenterId(string value) => Set(d => d.gameCenterId = value);
    public bool SetGooglePlayId(string value) => Set(d => d.googlePlayId = value);
    public bool SetEmail(string value) => Set(d => d.email = value);

    public string GetNetworkUserId(SocialNetwork network) => Data.GetNetworkUserId(network);

    /// <summary>Stores the account id of the network and saves; false, nothing saved, for no network.</summary>
    public bool SetNetworkUserId(SocialNetwork network, string userId) => network switch
    {
        SocialNetwork.Facebook => SetFacebookId(userId),
        SocialNetwork.GameCenter => SetGameCenterId(userId),
        SocialNetwork.PlayServices => SetGooglePlayId(userId),
        _ => false,
    };

    public bool HasProfileImage() => !string.IsNullOrEmpty(Data.profileImage?.value);

    public AssetData GetProfileImage() => (Data.profileImage ?? new AssetData("", AssetType.String, "")).Clone();

    /// <summary>Stores a picture given by address (type Image) and saves; any other type is refused.</summary>
    public bool SetProfileImage(AssetData img)
    {
        if (img.assetType != AssetType.Image)
        {
            logger.LogError(_class, "ProfileImage needs to be of type Image.");
            return false;
        }
        return Set(d => d.profileImage = img.Clone());
    }

    /// <summary>Whether a social login the player started is still waiting for its answer (a device setting).</summary>
    public bool WaitingForSocialLogin
    {
        get => OVPlayerPrefs.GetValue(WaitingForSocialLoginKey, 0) == 1;
        set
        {
            OVPlayerPrefs.SetValue(WaitingForSocialLoginKey, value);
            OVPlayerPrefs.Save();
        }
    }

    public override void PerformAfterSync()
    {
        string picture = _data?.profileImage?.value ?? "";
        if (picture.Length > 0) socialImageReadySignal.Dispatch(picture);
    }

    private bool Set(Action<SocialStateData> change)
    {
        change(Data);
        return Save();
    }
}

using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Keeps the e-mail address the social network told in the player's social record.</summary>
public class SocialNetworkUserEmailReadyCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public string email { get; set; } = "";
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute() => socialStateModel.SetEmail(email);
}

namespace Gymnast.Salon;

/// <summary>The salon's views: the whole hand, the whole hand with circles asking for a tap on a nail, one finger close up.</summary>
public enum NailButtonState
{
    Hand = 0,
    Guide = 1,
    Finger = 2,
}

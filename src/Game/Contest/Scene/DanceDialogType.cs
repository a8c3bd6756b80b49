namespace Gymnast.Contest;

/// <summary>How the referee's talk bubble behaves: waiting for OK, or counting down and closing by itself.</summary>
public enum DanceDialogType
{
    DanceDialog_DanceVideo = 0,
    DanceDialog_DanceResult = 1,
}

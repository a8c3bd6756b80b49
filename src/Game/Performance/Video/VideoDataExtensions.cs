using System.Globalization;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>What a performance record's numbers come to now.</summary>
public static class VideoDataExtensions
{
    /// <summary>
    /// The fans of a record now: the fans at saving plus hours^0.25 times the growth factor. A saving time in the
    /// future counts no hours; so does one that is missing or not a number (logged), since counting from 1970 would
    /// hand a damaged record thousands of fans.
    /// </summary>
    public static int GetFansNum(this LikesBase? likes)
    {
        if (likes is null) return 0;
        float hours = 0f;
        if (string.IsNullOrEmpty(likes.savetime) || !long.TryParse(likes.savetime, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            EngineConsole.Warning($"VideoDataExtensions->GetFansNum: saving time [{likes.savetime}] is no time stamp, no hours counted");
        }
        else
        {
            var saved = ZVTool.StringConverToDateTime(likes.savetime);
            var now = ZVTool.LocalNow();
            if (saved < now) hours = (float)(now - saved).TotalHours;
        }
        return likes.baseLikeNum + (int)(MathF.Pow(hours, 0.25f) * likes.baseFactore);
    }
}

using System.Globalization;

namespace Brimvale.Tool;

// Times as the player reads them.
public sealed partial class Utils
{
    /// <summary>Local time in the device's format; empty for an absent time.</summary>
    public static string TimeText(DateTimeOffset? time)
    {
        if (time is null)
            return "";

        var local = TimeZoneInfo.ConvertTime(time.Value, Scene.Current.Clock.Provider.LocalTimeZone).DateTime;

        // Some calendars span less than two centuries and cannot write a date outside them.
        var calendar = DateTimeFormatInfo.CurrentInfo.Calendar;
        var isInCalendar = local >= calendar.MinSupportedDateTime && local <= calendar.MaxSupportedDateTime;
        return local.ToString(isInCalendar ? CultureInfo.CurrentCulture : CultureInfo.InvariantCulture);
    }
}

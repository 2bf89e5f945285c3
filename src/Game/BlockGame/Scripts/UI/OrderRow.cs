using System.Globalization;

namespace Brimvale.UI;

/// <summary>What the rows of the cash-out history and of the top-up history show alike.</summary>
public static class OrderRow
{
    /// <param name="marks">Under way, done and failed. An unknown status shows none of them.</param>
    public static void ShowStatus(Node[] marks, int? status)
    {
        marks[0].SetActive(status is 0 or 1);
        marks[1].SetActive(status is 2);
        marks[2].SetActive(status is 3);
    }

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

using System.Globalization;
using Newtonsoft.Json.Converters;

namespace Brimvale.Http.Client;

/// <summary>Writes and reads a date without its time of day.</summary>
public sealed class ApiDateConverter : IsoDateTimeConverter
{
    public ApiDateConverter()
    {
        DateTimeFormat = "yyyy-MM-dd";
        Culture = CultureInfo.InvariantCulture;
    }
}

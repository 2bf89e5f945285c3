namespace Brimvale.Http.Client;

/// <summary>The status, headers and decoded data of one successful call.</summary>
public class ApiResponse<T>(int statusCode, IDictionary<string, List<string>>? headers, T? data)
{
    public int StatusCode { get; set; } = statusCode;

    public IDictionary<string, List<string>>? Headers { get; set; } = headers;

    public T? Data { get; set; } = data;
}

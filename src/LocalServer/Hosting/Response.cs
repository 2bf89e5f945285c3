/*
 * Builds an answer's status, content type and UTF-8 bytes for either transport to copy out: Json
 * for an operation's result, Text for refusals and faults.
 */
using System.Net;
using System.Text;

namespace Brimvale.LocalServer.Hosting;

/// <summary>One answer, whichever way it leaves.</summary>
internal sealed record Response(HttpStatusCode Status, string ContentType, byte[] Body)
{
    public static Response Json(object record) =>
        new(HttpStatusCode.OK, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(WireJson.Write(record)));

    public static Response Text(HttpStatusCode status, string sentence) =>
        new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(sentence));
}

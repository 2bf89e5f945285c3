using System.Text.Json;

namespace Brimvale.LocalServer.Storage;

/// <summary>A stored time lies outside the calendar or is no time at all.</summary>
internal sealed class UnreadableTimeException() : JsonException("The stored time cannot be read.");

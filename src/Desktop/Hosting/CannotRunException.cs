namespace Brimvale.Desktop.Hosting;

/// <summary>Something outside the program keeps it from running. The message is one sentence for whoever started it.</summary>
internal sealed class CannotRunException(string message) : Exception(message);

namespace Brimvale.Http.Client;

/// <summary>Judges a finished exchange: the exception to raise, or null for a success.</summary>
public delegate Exception? ExceptionFactory(string operationName, WrappedHttpRequest request, WrappedHttpResponse response);

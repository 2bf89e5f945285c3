/*
 * Answers a start with a completed task whose status text follows IsAvailable.
 */
namespace Brimvale.Driver;

public sealed class TestCrashReporting : ICrashReporting
{
    public bool IsAvailable { get; set; } = true;

    public Task<(bool IsAvailable, string Status)> Start() => Task.FromResult((IsAvailable, IsAvailable ? "Available" : "Missing"));
}

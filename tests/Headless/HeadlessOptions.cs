using Microsoft.Extensions.Time.Testing;

namespace Brimvale.Headless;

/// <summary>How a scene without a window is set up.</summary>
public record HeadlessOptions
{
    public SKSizeI ScreenSize { get; init; } = new(540, 960);

    public int Seed { get; init; } = 1;

    public bool IsEditor { get; init; }

    public FakeTimeProvider Time { get; init; } = new(new DateTimeOffset(2027, 3, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Given, it outlives the run, as a device's folder outlives a launch. Otherwise a new one is made and removed.</summary>
    public string? DataDirectory { get; init; }
}

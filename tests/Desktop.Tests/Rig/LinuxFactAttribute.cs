namespace Brimvale.Desktop.Tests.Rig;

/// <summary>A test that needs Xvfb, signals or file modes.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Runs on Linux only.";
}

/// <summary>A table of cases that needs Xvfb, signals or file modes.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Runs on Linux only.";
}

namespace Brimvale.Engine;

/// <summary>A button that each tap switches on or off.</summary>
public sealed class Toggle : Button
{
    public Toggle() => Clicked += () => IsOn = !IsOn;

    /// <summary>Raised by a tap and by code alike; <see cref="Button.Clicked"/> tells of taps alone.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }
}

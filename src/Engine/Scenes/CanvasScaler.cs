namespace Brimvale.Engine;

/// <summary>Makes its node fill the camera's view, measured in the units of a reference screen.</summary>
public sealed class CanvasScaler(Vector2 referenceSize) : Component
{
    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var ratio = Scene.ScreenSize / referenceSize;
            return float.Lerp(ratio.X, ratio.Y, Match);
        }
    }

    protected override void OnActivated()
    {
        Scene.Camera.Changed += Fit;
        Fit();
    }

    protected override void OnDeactivated() => Scene.Camera.Changed -= Fit;

    private void Fit()
    {
        var size = Scene.ScreenSize / PixelsPerUnit;
        Node.Sized(size.X, size.Y).SetScale(PixelsPerUnit / Scene.Camera.PixelsPerUnit);
    }
}

namespace Brimvale.Tool;

/// <summary>Sets the camera's field of view so that any screen shows the width of the world that the reference screen shows.</summary>
public sealed class CameraFOVAdapter : Component
{
    // 基准参数（你测试过能完整显示场景的分辨率与FOV）
    public float baseFOV = 32;
    public float baseWidth = 1080;
    public float baseHeight = 1920;

    private Camera cam = null!;

    public void UpdateFOV()
    {
        var screen = Scene.ScreenSize;
        var aspect = screen.X / screen.Y;
        var halfTangent = MathF.Tan(baseFOV * 0.017453292f * 0.5f);
        cam.FieldOfView = 2 * MathF.Atan(baseWidth / baseHeight / aspect * halfTangent) * 57.29578f;
        Log.Info($"[CameraFOVAdapter] Screen: {screen.X}x{screen.Y}, Aspect: {aspect:F4}, NewFOV: {cam.FieldOfView:F4}");
    }

    protected override void OnFirstFrame()
    {
        cam = Node.Get<Camera>()!;
        UpdateFOV();
    }
}

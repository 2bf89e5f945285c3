namespace Brimvale.Engine;

/// <summary>A perspective camera that looks straight at the plane z = 0, on which every node lies.</summary>
public sealed class Camera : Component
{
    internal event Action? Changed;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set => Adjust(ref field, value); } = 60;

    /// <summary>From the plane of the nodes, in world units.</summary>
    public float Distance { get; set => Adjust(ref field, value); } = 10;

    public Vector3 Position => new(0, 0, -Distance);

    public Vector3 Forward => Vector3.UnitZ;

    /// <summary>Screen pixels for each world unit on the plane of the nodes.</summary>
    public float PixelsPerUnit => Scene.ScreenSize.Y / (2 * Distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>Screen positions are in pixels from the lower left corner.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Scene.ScreenSize / 2 + world * PixelsPerUnit;

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world.AsVector2() * Distance / (Distance + world.Z));

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Scene.ScreenSize / 2) / PixelsPerUnit;

    private void Adjust(ref float stored, float value)
    {
        stored = value;
        Scene.NoteChange();
        Changed?.Invoke();
    }
}

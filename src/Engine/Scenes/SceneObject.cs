using System.Diagnostics.CodeAnalysis;

namespace Brimvale.Engine;

/// <summary>A node or a component: something that lives in the scene until it is destroyed.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }
}

public static class SceneObjectExtensions
{
    /// <summary>False for none and for a destroyed object, which counts as none.</summary>
    public static bool IsLive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}

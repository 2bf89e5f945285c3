namespace Brimvale.Engine;

/// <summary>A recipe for a tree of nodes, known by the component on the tree's root.</summary>
public sealed class Template<T>(Func<T, Node> build)
    where T : Component, new()
{
    private readonly Template tree = new(() =>
    {
        var component = new T();
        var root = build(component);
        root.Name = typeof(T).Name;
        return root.With(component);
    });

    /// <summary>A copy that never joins the scene, for reading what the designer set.</summary>
    public T Original => field ??= tree.Build().Get<T>()!;

    /// <inheritdoc cref="Template.Create"/>
    public T Create(Node parent) => tree.Create(parent).Get<T>()!;
}

/// <summary>A recipe for a tree of nodes.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>Makes a copy under <paramref name="parent"/>. Its creation notices have run when this returns.</summary>
    public Node Create(Node parent)
    {
        var copy = Build();
        copy.Name += "(Clone)";
        copy.SetParent(parent);
        return copy;
    }

    internal Node Build() => build();
}

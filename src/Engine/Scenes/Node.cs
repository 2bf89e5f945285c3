namespace Brimvale.Engine;

/// <summary>
/// A rectangle in the scene's tree that carries components. A tree is built outside the scene and comes to life when
/// it is put under a node of the scene. Later children draw above earlier ones.
/// </summary>
public sealed partial class Node(string name = "") : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isInScene;

    public string Name { get; set; } = name;

    public Scene Scene { get; } = Scene.Current;

    public Node? Parent { get; private set; }

    /// <summary>A destroyed child stays in the list until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch; <see cref="IsActiveInScene"/> also asks its ancestors.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInScene { get; private set; }

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;

        IsActive = active;
        InvalidateLayout();
        SyncActivity();
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.OnAdded();
        if (isInScene)
        {
            component.Create();
            component.SyncActivity();
        }

        return component;
    }

    /// <summary>Adds a component and returns the node, for building trees in one expression.</summary>
    public Node With(Component component) => Add(component).Node;

    /// <summary>Adds children and returns the node, for building trees in one expression.</summary>
    public Node With(params IEnumerable<Node> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted && !component.IsDestroyed)
                return wanted;
        }

        return null;
    }

    /// <summary>The components of a type on this node and below it, active or not, in drawing order.</summary>
    public IEnumerable<T> GetAll<T>() =>
        Tree().SelectMany(node => node.components).Where(component => !component.IsDestroyed).OfType<T>();

    /// <summary>
    /// The first live component of a type on an active node, here or below, in the order of <see cref="GetAll{T}"/>.
    /// A plain walk: every manager looks itself up through it as the scene's tree comes to life.
    /// </summary>
    internal T? FindActive<T>()
        where T : Component
    {
        if (IsActiveInScene)
        {
            foreach (var component in components)
            {
                if (component is T wanted && !component.IsDestroyed)
                    return wanted;
            }
        }

        foreach (var child in children)
        {
            if (child.FindActive<T>() is { } found)
                return found;
        }

        return null;
    }

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public Node? FindChild(string childName) => children.Find(child => child.Name == childName && !child.IsDestroyed);

    /// <summary>Makes this node the last child of <paramref name="parent"/>, keeping its local or its world placement.</summary>
    public void SetParent(Node parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;

        var (position, scale) = keepWorldPlacement ? (WorldPosition, WorldScale) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        InvalidateLayout();
        if (keepWorldPlacement && parent.WorldScale is { X: not 0, Y: not 0 } parentScale)
        {
            Scale = scale / parentScale;
            WorldPosition = position;
        }

        if (isInScene)
            RepaintTree();
        else if (parent.isInScene)
            JoinScene();
        SyncActivity();
    }

    /// <summary>Draws this node above its siblings.</summary>
    public void BringToFront()
    {
        if (Parent is not null && Parent.children[^1] != this)
            SetParent(Parent);
    }

    /// <summary>The node and all below it count as none at once, and leave the tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        var doomed = Tree().ToList();
        foreach (var node in doomed)
            node.IsDestroyed = true;
        foreach (var component in doomed.SelectMany(node => node.components).ToList())
            component.Destroy();
        Scene.AtEndOfFrame(Detach);
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node NewRoot() => new("Scene") { isInScene = true, IsActiveInScene = true };

    internal void Remove(Component component) => components.Remove(component);

    internal void RepaintTree()
    {
        foreach (var graphic in GetAll<Graphic>())
            graphic.Repaint();
    }

    private IEnumerable<Node> Tree()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    private void Detach()
    {
        InvalidateLayout();
        Parent?.children.Remove(this);
        Parent = null;
    }

    // The whole tree is in the scene before the first creation notice, so that a set-up can find any other component.
    private void JoinScene()
    {
        var joining = Tree().ToList();
        foreach (var node in joining)
        {
            node.isInScene = true;
            node.IsActiveInScene = node.IsActive && node.Parent!.IsActiveInScene;
        }

        foreach (var component in joining.SelectMany(node => node.components).ToList())
        {
            component.Create();
            component.SyncActivity();
        }
    }

    // Indexed loops: a notice may add components or children.
    private void SyncActivity()
    {
        var active = IsActive && Parent is { IsActiveInScene: true };
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        for (var i = 0; i < components.Count; i++)
        {
            if (!active)
                components[i].StopAllRoutines();
            components[i].SyncActivity();
        }

        for (var i = 0; i < children.Count; i++)
            children[i].SyncActivity();
    }
}

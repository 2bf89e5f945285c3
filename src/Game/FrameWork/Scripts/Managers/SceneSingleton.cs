namespace Brimvale.Tool;

/// <summary>The base of the managers and controllers that exist once in the scene.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    // Needs no reset between scenes: a component of an ended scene is destroyed, and so counts as none.
    private static T? instance;

    /// <summary>The scene's component. A scene that lacks it gets a new one, without the designer's values.</summary>
    public static T Instance
    {
        get
        {
            if (instance.IsLive())
                return instance;

            return instance = Scene.Current.Find<T>() ?? Make();
        }
    }

    /// <summary>Whether an instance is stored; it neither looks for one nor makes one.</summary>
    public static bool Exists() => instance.IsLive();

    /// <summary>True for the singleton. Any other copy destroys itself.</summary>
    public bool CheckInstance()
    {
        if (this == Instance)
            return true;

        Destroy();
        return false;
    }

    public void Reset() => instance = null;

    protected override void OnCreated() => CheckInstance();

    private static T Make()
    {
        var name = typeof(T).FullName!;
        LogTool.Log(name + "is nothing", LogTool.LogLevel.Error);
        var node = new Node(name);
        node.SetParent(Scene.Current.Root);
        return node.Add(new T());
    }
}

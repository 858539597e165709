using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>
/// Base of every component of which one copy exists at a time. It offers itself to its runtime when
/// it is created, so the others reach it with <c>Runtime.Need&lt;T&gt;()</c>; a later duplicate
/// removes itself when it is created, leaving the first one untouched.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    /// <summary>When set, the manager's object survives scene changes.</summary>
    public bool _dontDestroyOnLoad;

    /// <summary>
    /// The live instance of the runtime now ticking, or null (logging "&lt;Type&gt;is nothing").
    /// For code outside the scene tree, such as tests and tools; components ask their own runtime.
    /// </summary>
    public static T? Instance => Runtime.Current?.Need<T>();

    /// <summary>Like <see cref="Instance"/> but silent when absent (for checks that expect absence).</summary>
    public static T? InstanceOrNull => Runtime.Current?.Resolve<T>();

    protected override void Awake()
    {
        if (_dontDestroyOnLoad) MarkSurvivor(Owner);
        CheckInstance();
    }

    static void MarkSurvivor(SceneObject o)
    {
        var root = o;
        while (root.Parent != null && root.Parent.Parent != null) root = root.Parent;
        root.SurvivesSceneChange = true;
    }

    /// <summary>True when this is the instance; otherwise this component (not its object) is destroyed.</summary>
    public bool CheckInstance()
    {
        if (Runtime.Need<T>() == this) return true;
        Destroy();
        return false;
    }
}

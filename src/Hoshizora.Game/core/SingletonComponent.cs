using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>
/// Base of every component of which one copy exists at a time, reached through <see cref="Instance"/>.
/// A later duplicate removes itself when it is created, leaving the first one untouched.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    // Per thread, so that tests running side by side each see their own game.
    [ThreadStatic] static T? t_instance;

    /// <summary>When set, the manager's object survives scene changes.</summary>
    public bool _dontDestroyOnLoad;

    /// <summary>The live instance, or null (logging "&lt;Type&gt;is nothing") when there is none.</summary>
    public static T? Instance
    {
        get
        {
            var rt = Runtime.Current;
            var cached = t_instance;
            if (cached != null && !cached.IsDestroyed && !cached.Owner.IsDestroyed && cached.Owner.Runtime == rt) return cached;
            t_instance = rt?.FindComponent<T>();
            if (t_instance == null) rt?.Services.Log.Warning(typeof(T).Name + "is nothing");
            return t_instance;
        }
    }

    /// <summary>Like <see cref="Instance"/> but silent when absent (for checks that expect absence).</summary>
    public static T? InstanceOrNull
    {
        get
        {
            var rt = Runtime.Current;
            var cached = t_instance;
            if (cached != null && !cached.IsDestroyed && !cached.Owner.IsDestroyed && cached.Owner.Runtime == rt) return cached;
            return t_instance = rt?.FindComponent<T>();
        }
    }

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
        if (Instance == this) return true;
        Destroy();
        return false;
    }
}

namespace Hoshizora.Platform.Core;

/// <summary>
/// What one runtime offers its components by type: the single managers, the hooks a screen
/// answers and the state of a run of the app. An entry that is a component counts only while it
/// lives; when none is offered, the live components are searched and the one found is kept.
/// </summary>
public sealed class Resolver
{
    readonly Runtime _runtime;
    readonly Dictionary<Type, object> _entries = new();

    internal Resolver(Runtime runtime) => _runtime = runtime;

    /// <summary>Offers <paramref name="value"/> as the runtime's one <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Provide<T>(T value) where T : class => _entries[typeof(T)] = value;

    /// <summary>Takes the entry back, but only if it is still <paramref name="value"/>.</summary>
    public void Withdraw<T>(T value) where T : class
    {
        if (_entries.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, value)) _entries.Remove(typeof(T));
    }

    /// <summary>The live <typeparamref name="T"/> of this runtime, or null.</summary>
    public T? Resolve<T>() where T : class
    {
        if (_entries.TryGetValue(typeof(T), out var held))
        {
            if (held is not Component c || IsLive(c)) return (T)held;
            _entries.Remove(typeof(T));
        }
        var found = _runtime.FindComponent<T>();
        if (found != null) _entries[typeof(T)] = found;
        return found;
    }

    /// <summary>The <typeparamref name="T"/> of this runtime, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_entries.TryGetValue(typeof(T), out var held) && (held is not Component c || IsLive(c))) return (T)held;
        var made = create();
        _entries[typeof(T)] = made;
        return made;
    }

    static bool IsLive(Component c) => !c.IsDestroyed && !c.Owner.IsDestroyed;
}

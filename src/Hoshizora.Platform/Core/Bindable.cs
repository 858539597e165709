namespace Hoshizora.Platform.Core;

/// <summary>The value before and after a change.</summary>
public readonly record struct ValueChange<T>(T OldValue, T NewValue);

/// <summary>
/// A value that tells its listeners when it changes, so a display is made again only when what it
/// shows has changed. Setting the same value again tells nobody.
/// </summary>
public sealed class Bindable<T>
{
    T _value;

    public Bindable(T initial = default!) => _value = initial;

    public event Action<ValueChange<T>>? ValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            var old = _value;
            _value = value;
            ValueChanged?.Invoke(new ValueChange<T>(old, value));
        }
    }

    /// <summary>Listens for changes; with <paramref name="runOnceImmediately"/> also hears the present value now.</summary>
    public void BindValueChanged(Action<ValueChange<T>> onChange, bool runOnceImmediately = false)
    {
        ValueChanged += onChange;
        if (runOnceImmediately) onChange(new ValueChange<T>(_value, _value));
    }

    public override string ToString() => _value?.ToString() ?? "";
}

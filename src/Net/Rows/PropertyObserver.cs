/*
 * Holds one value and calls a listener when a set really changes it. Value, Equals and ToString
 * read through GetValue and assignments go through SetValue, so a subclass can override both ends.
 */
namespace Cloudpeak.Net.Rows;

/// <summary>A value that can tell a listener when it changes.</summary>
public interface IPropertyObserver<T> : ICloneable
{
    T? Value { get; set; }
    Action<T?>? OnValueChanged { get; set; }

    T? GetValue();
    void SetValue(T? value, bool isNotify = true);
}

/// <inheritdoc cref="IPropertyObserver{T}"/>
public class PropertyObserver<T>(T? value = default, Action<T?>? onValueChanged = null) : IPropertyObserver<T>
{
    protected T? value = value;

    public T? Value { get => GetValue(); set => SetValue(value); }

    public Action<T?>? OnValueChanged { get; set; } = onValueChanged;

    /// <summary>
    /// Makes a new observer without a listener; to keep an existing listener, assign Value instead.
    /// </summary>
    public static implicit operator PropertyObserver<T>(T? value) => new(value);

    public static implicit operator T?(PropertyObserver<T> observer) => observer.Value;

    public virtual T? GetValue() => value;

    public virtual void SetValue(T? value, bool isNotify = true)
    {
        // An equal value is neither stored nor announced. From 5, SetValue(6, false) stores 6
        // silently, and a later SetValue(6) tells nobody either.
        if (EqualityComparer<T>.Default.Equals(this.value, value))
            return;
        this.value = value;
        if (isNotify)
            OnValueChanged?.Invoke(value);
    }

    public object Clone() => new PropertyObserver<T>(value, OnValueChanged);

    public override bool Equals(object? obj) => obj is PropertyObserver<T> other && Equals(Value, other.Value);

    public override int GetHashCode() => Value?.GetHashCode() ?? 0;

    public override string ToString() => $"{Value}";
}

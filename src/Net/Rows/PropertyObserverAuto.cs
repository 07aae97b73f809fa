/*
 * Wraps a PropertyObserver and forwards reads, writes and the listener to it, so change detection
 * and notification happen there and nothing is held twice.
 */
namespace Cloudpeak.Net.Rows;

/// <summary>An observer that leaves the keeping of its value to another.</summary>
public sealed class PropertyObserverAuto<T> : IPropertyObserver<T>
{
    readonly IPropertyObserver<T> binding;

    public PropertyObserverAuto(Action<T?>? onValueChanged = null) : this(default, onValueChanged) { }

    public PropertyObserverAuto(T? value, Action<T?>? onValueChanged = null) =>
        binding = new PropertyObserver<T>(value, onValueChanged);

    PropertyObserverAuto(IPropertyObserver<T> binding) => this.binding = binding;

    public T? Value { get => binding.Value; set => binding.Value = value; }

    public Action<T?>? OnValueChanged { get => binding.OnValueChanged; set => binding.OnValueChanged = value; }

    public static implicit operator PropertyObserverAuto<T>(T? value) => new(value);

    public static implicit operator T?(PropertyObserverAuto<T> observer) => observer.Value;

    public T? GetValue() => binding.GetValue();

    public void SetValue(T? value, bool isNotify = true) => binding.SetValue(value, isNotify);

    /// <summary>
    /// The inner observer is cloned too, so a later set on one wrapper leaves the other's value
    /// alone; both start with the same listener.
    /// </summary>
    public object Clone() => new PropertyObserverAuto<T>((IPropertyObserver<T>)binding.Clone());

    /// <summary>
    /// Compares the wrapped values, not the listeners; a bare PropertyObserver holding the same
    /// value is not equal to a wrapper.
    /// </summary>
    public override bool Equals(object? obj) => obj is PropertyObserverAuto<T> other && binding.Equals(other.binding);

    public override int GetHashCode() => binding.GetHashCode();

    public override string ToString() => $"{binding}";
}

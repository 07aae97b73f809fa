namespace Cloudpeak.Engine.Input;

/// <summary>Keys and typed text. While a text field has the focus, all of it goes there and polling sees none.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> Down = [], Pressed = [];

    static Keyboard() => StaticState.OnReset(() =>
    {
        Focused = null;
        Down.Clear();
        EndFrame();
    });

    /// <summary>The field being edited. A host turns the input method on while there is one.</summary>
    public static TextField? Focused { get; internal set; }

    /// <summary>Whether the key went down since the last frame; repeats do not count.</summary>
    public static bool WasPressed(Key key) => Pressed.Contains(key);

    /// <summary>A key went down or repeats.</summary>
    public static void Press(Key key)
    {
        if (Focused is not null)
            Send(field => field.HandleKey(key));
        else if (Down.Add(key))
            Pressed.Add(key);
    }

    public static void Release(Key key) => Down.Remove(key);

    /// <summary>Finished text, typed or committed by the input method.</summary>
    public static void Type(string text) => Send(field => field.Insert(text));

    /// <summary>The input method's unfinished text; empty when there is none.</summary>
    public static void Compose(string text) => Send(field => field.Compose(text));

    public static void Paste() => Send(field => field.Insert(Host.Device.Clipboard));

    internal static void EndFrame() => Pressed.Clear();

    static void Send(Action<TextField> edit)
    {
        using var scope = Stage.EnterMainThread();
        if (Focused is { } field)
            Callbacks.Run(edit, field);
    }
}

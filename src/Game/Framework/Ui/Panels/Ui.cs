namespace Cloudpeak.Framework;

/// <summary>Short forms of the calls to <see cref="PanelManager"/> that every subsystem makes.</summary>
public static class Ui
{
    static PanelManager Manager => PanelManager.Instance;

    /// <summary>Opens a panel on layer 2.</summary>
    public static T Open<T>(params object?[] args) where T : PanelBase, new() => Manager.OpenPanel<T>(Manager.trans_layer2, args);

    /// <summary>Opens a panel on layer 3, over all pop-ups.</summary>
    public static T OpenOnTop<T>(params object?[] args) where T : PanelBase, new() =>
        Manager.OpenPanel<T>(Manager.trans_layer3, args);

    public static T? Find<T>() where T : PanelBase => Manager.GetPanel<T>();

    /// <summary>A <paramref name="plain"/> toast shows its tags as the characters they are, as a text that the server chose.</summary>
    public static void Toast(string text, bool plain = false) => Manager.OpenFloatWindow(text, plain);

    /// <summary>Shows the reason, if there is one, why an action is refused.</summary>
    public static bool Refused(string? reason)
    {
        if (reason is not null)
            Toast(reason);
        return reason is not null;
    }

    public static void Confirm(string question, Action? ok, Action? cancel = null) =>
        Manager.OpenCommonHint(question, ok, cancel);

    public static void Alert(string message, Action? ok = null) => Manager.OpenOnlyOkHint(message, ok);

    /// <summary>Replaces the views among a node's children by one for each item, which it is opened with.</summary>
    public static List<T> ShowViews<T>(this Node parent, IEnumerable<object> items) where T : SingleViewBase, new()
    {
        parent.CloseViews();
        return [.. items.Select(item => Manager.OpenSingle<T>(parent, item))];
    }

    /// <summary>Closes the views among a node's children.</summary>
    public static void CloseViews(this Node parent) => Manager.CloseAllSingle(parent);
}

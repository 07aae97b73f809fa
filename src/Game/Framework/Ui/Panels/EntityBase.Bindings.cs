namespace Cloudpeak.Framework;

public abstract partial class EntityBase
{
    readonly Dictionary<Button, Action> btnListenerDic = [];
    readonly HashSet<(TheEventType Type, Action Listener)> eventDic = [];
    readonly HashSet<(TheEventType Type, Action<object?[]> Listener)> eventDicWithParam = [];

    /// <summary>Binds a button until the close. Its first binding wins; <paramref name="changeScale"/> has no effect.</summary>
    public virtual void addBtnListener(Button? btn, Action? listener, bool changeScale = true)
    {
        if (btn is not null && btnListenerDic.TryAdd(btn, () => OnBtnListner(btn, listener)))
            btn.Clicked += btnListenerDic[btn];
    }

    /// <summary>Binds each button of a list to one handler, which is told the button's position.</summary>
    public void addBtnListener(IReadOnlyList<Button> buttons, Action<int> listener)
    {
        foreach (var (index, button) in buttons.Index())
            addBtnListener(button, () => listener(index));
    }

    /// <summary>Listens to the event bus until the close.</summary>
    public void RegisterEvent(TheEventType theType, Action callBack)
    {
        EventCenter.Register(theType, callBack);
        eventDic.Add((theType, callBack));
    }

    /// <inheritdoc cref="RegisterEvent(TheEventType, Action)"/>
    public void RegisterEvent(TheEventType theType, Action<object?[]> callBack)
    {
        EventCenter.Register(theType, callBack);
        eventDicWithParam.Add((theType, callBack));
    }

    /// <summary>Answers several events alike, until the close.</summary>
    public void RegisterEvents(Action callBack, params ReadOnlySpan<TheEventType> types)
    {
        foreach (var type in types)
            RegisterEvent(type, callBack);
    }

    public void RemoveBtnClick()
    {
        foreach (var (button, handler) in btnListenerDic)
            button.Clicked -= handler;
        btnListenerDic.Clear();
    }

    public void RemoveEventRegister()
    {
        foreach (var (type, listener) in eventDic)
            EventCenter.Remove(type, listener);
        foreach (var (type, listener) in eventDicWithParam)
            EventCenter.Remove(type, listener);
        eventDic.Clear();
        eventDicWithParam.Clear();
    }

    /// <summary>Undoes all that an opening has bound or added.</summary>
    internal void Unbind()
    {
        RemoveBtnClick();
        RemoveEventRegister();
        ClearAllSingle();
    }

    private protected virtual void PlayClickSound()
    {
    }

    void OnBtnListner(Button button, Action? listener)
    {
        EventCenter.Broadcast(TheEventType.OnBtnClick, button);
        PlayClickSound();
        listener?.Invoke();
    }
}

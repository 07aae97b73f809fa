namespace Cloudpeak.Battle;

/// <summary>
/// States joined by guarded transitions. A tick takes at most one: the first that holds, of those from any state and then
/// of those from the current one. A tick allocates nothing.
/// </summary>
public sealed class StateMachine
{
    static readonly List<Transition> EmptyTransitions = [];

    readonly Dictionary<Type, List<Transition>> _transitions = [];
    readonly List<Transition> _anyTransitions = [];
    List<Transition> _currentTransitions = EmptyTransitions;
    IState? _currentState, lastState;

    public IState? GetCurState() => _currentState;

    public IState? GetLastState() => lastState;

    public void AddTransition(IState from, IState to, Func<bool> condition)
    {
        _transitions.TryAdd(from.GetType(), []);
        _transitions[from.GetType()].Add(new(to, condition));
    }

    public void AddAnyTransition(IState to, Func<bool> condition) => _anyTransitions.Add(new(to, condition));

    public void SetState(IState state)
    {
        if (state == _currentState)
            return;

        lastState = _currentState;
        _currentState?.OnExit();
        _currentState = state;
        _currentTransitions = _transitions.GetValueOrDefault(state.GetType(), EmptyTransitions);
        state.OnEnter();
    }

    /// <summary>A state that is entered gets its first update in the same tick.</summary>
    public void Tick(float deltaTime)
    {
        if (GetTransition() is { } transition)
            SetState(transition.To);

        _currentState?.Update(deltaTime);
    }

    public Transition? GetTransition() => FirstOpen(_anyTransitions) ?? FirstOpen(_currentTransitions);

    static Transition? FirstOpen(List<Transition> transitions) => transitions.Find(static transition => transition.Condition());

    /// <summary>A way into a state, and when it is open.</summary>
    public sealed record Transition(IState To, Func<bool> Condition);
}

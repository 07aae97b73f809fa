/*
 * Checks the order of calls in StateMachine with two states that log what happens to them: "+" on
 * entering, "-" on leaving and the bare name on an update.
 */
namespace Cloudpeak.Tests.Battle;

public sealed class StateMachineTests
{
    readonly List<string> calls = [];

    [Fact]
    public void ATickTakesTheFirstOpenTransitionAndUpdatesTheNewState()
    {
        var (machine, first, second) = (new StateMachine(), new Traced<int>("a", calls), new Traced<long>("b", calls));
        bool recalled = false;
        machine.AddTransition(first, second, () => true);
        // Throws if it is ever asked, which proves that a tick stops at the first open transition.
        machine.AddTransition(first, first, () => throw new InvalidOperationException());
        machine.AddAnyTransition(first, () => recalled);
        machine.SetState(first);

        machine.Tick(1);
        recalled = true;
        machine.Tick(1);
        machine.Tick(1);

        // The first tick moves from a to b and the second back to a, through the transition from
        // any state. In the third that transition is still open and comes before the one to b, but
        // a is already current, so it is updated without being entered again.
        Assert.Equal("+a -a +b b -b +a a a", string.Join(' ', calls));
        Assert.Same(second, machine.GetLastState());
    }

    /// <summary>Transitions go by the type of a state, so each needs its own.</summary>
    sealed class Traced<T>(string name, List<string> calls) : IState
    {
        public void OnEnter() => calls.Add("+" + name);

        public void Update(float deltaTime) => calls.Add(name);

        public void OnExit() => calls.Add("-" + name);
    }
}

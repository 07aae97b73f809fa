namespace Cloudpeak.Battle;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    void Update(float deltaTime);

    void OnEnter();

    void OnExit();
}

namespace Cloudpeak.BattleUi;

/// <summary>
/// A bolt of light that flies on until it is closed. Arguments: whether it flies left, its world position and its owner.
/// </summary>
public sealed class YiYangZhiEffect : SingleViewBase
{
    const float Speed = 900;
    const float ColliderOffset = 50;

    readonly Figure trans_content;
    readonly Node theCollider;

    public YiYangZhiEffect() => this.Float().Holding(
        new Figure("Effects/orb") { Skin = "light" }.At(0, 0).As(out trans_content),
        Marker(out theCollider, 0, 0).Size(100, 60));

    public PeopleProtoData? belong => Args.ArgOrDefault<PeopleProtoData>(2);

    bool left => Arg<bool>(0);

    float speed => left ? -Speed : Speed;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        WorldPosition = Arg<Vector2>(1);
        trans_content.Play("loop", loop: true).Mirrored = left;
        theCollider.Position = new Vector2(left ? ColliderOffset : -ColliderOffset, 0);
    }

    protected override void OnFixedUpdate(float deltaTime) => Position += new Vector2(speed * deltaTime, 0);
}

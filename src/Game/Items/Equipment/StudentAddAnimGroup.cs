/*
 * Lays one figure behind the prize and one in front, and plays the same pair of animations on both
 * so that they match.
 */
namespace Cloudpeak.Items;

/// <summary>The light that celebrates a quality, behind and before whatever was made.</summary>
public sealed class StudentAddAnimGroup : Node
{
    const int Qualities = 5;

    readonly Figure[] layers = [new("Ui/celebration_back"), new("Ui/celebration_front")];

    public StudentAddAnimGroup(Node prize) => Add(Over(layers[0]), prize, Over(layers[1]));

    public void Play(int quality)
    {
        // Quality 2 plays animation2 and then animation7, each once.
        foreach (var layer in layers)
            layer.Play($"animation{quality}", loop: false).Queue($"animation{quality + Qualities}", loop: false);
    }

    static Node Over(Figure layer) => layer.Float().Anchor(Anchor.Center).PassThrough();
}

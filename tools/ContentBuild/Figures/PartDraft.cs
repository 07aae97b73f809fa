using System.Numerics;
using Cloudpeak.Engine.Animation;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A part as its sources have set it so far, already turned from their y-down space into the game's.</summary>
sealed class PartDraft(string name, Statement declaration)
{
    const float GoldenRatio = 0.618034f;

    float fan, vary;
    Vector2 step;

    public string Name => name;

    /// <summary>The last statement that touched the part, where its faults are reported.</summary>
    public Statement Source { get; private set; } = declaration;

    public string? Parent { get; private set; }

    /// <summary>The id of a drawing in the sheets of parts.</summary>
    public string? Art { get; private set; }

    /// <summary>The resource path of a ready-made sprite, shown in place of any drawing.</summary>
    public string? Sprite { get; private set; }

    public Vector2 Pivot { get; private set; }

    /// <summary>The part that this one was last asked to be drawn behind, until the figure has moved it there.</summary>
    public string? Before { get; set; }

    public PartPose Rest { get; private set; } = PartPose.Identity;

    public int Copies { get; private set; } = 1;

    /// <summary>The pose of the joint that carries one of several copies. Sizes vary evenly but in no visible order.</summary>
    public PartPose Carrier(int copy) => new(step * copy, fan * copy, new Vector2(1 - vary * (copy * GoldenRatio % 1)), 1);

    /// <summary>Shows a ready-made sprite in place of its drawing, or nothing when it is null.</summary>
    public void Wear(string? sprite) => (Art, Sprite) = (null, sprite);

    public void Apply(Statement line)
    {
        Source = line;
        while (line.HasMore)
            Set(line.Word(), line);
    }

    static Vector2 Point(Statement line) => new(line.Number(), -line.Number());

    static Vector2 Factors(Statement line)
    {
        float x = line.Number();
        return new Vector2(x, line.AtNumber ? line.Number() : Math.Abs(x));
    }

    void Set(string setting, Statement line)
    {
        switch (setting)
        {
            case "in": Parent = line.Word(); break;
            case "before": Before = line.Word(); break;
            case "art": Art = line.Take("none") ? null : line.Word(); break;
            case "sprite": Sprite = line.Word(); break;
            case "pivot": Pivot = Point(line); break;
            case "at": Rest = Rest with { Offset = Point(line) }; break;
            case "turn": Rest = Rest with { Turn = -line.Number() }; break;
            case "scale": Rest = Rest with { Scale = Factors(line) }; break;
            case "alpha": Rest = Rest with { Alpha = line.Number() }; break;
            case "copies": Copies = Math.Max(1, (int)line.Number()); break;
            case "fan": fan = -line.Number(); break;
            case "step": step = Point(line); break;
            case "vary": vary = line.Number(); break;
            default: throw line.Fault($"A part has no setting \"{setting}\".");
        }
    }
}

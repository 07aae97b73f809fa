namespace Cloudpeak.DiscipleUi;

/// <summary>A person's face, stacked from ten pictures. It fills its parent unless it is given a size.</summary>
public sealed class Portrait : Node
{
    /// <summary>Back to front, which is also the order of a person's indices.</summary>
    static readonly string[] parts = ["houfa", "zhongfa", "face", "bizi", "meimao", "eye", "zui", "body", "lianshi", "qianfa"];

    readonly Image[] layers = [.. parts.Select(_ => new Image().Fill())];

    public Portrait() => this.Fill().Bearing(Trait.Likeness).Add(layers);

    public Portrait(float size) => this.Size(size).Bearing(Trait.Likeness).Add(layers);

    public static int PartCount => parts.Length;

    /// <summary>The layer of the clothes, which a figure wears as colours rather than as a picture.</summary>
    public const int BodyLayer = 7;

    /// <summary>The name of a layer, such as houfa for the back hair: also the last folder of its pictures.</summary>
    public static string LayerName(int layer) => parts[layer];

    /// <summary>A person who has no face yet changes nothing.</summary>
    public void Refresh(PeopleData person) => Refresh(person.gender, person.portraitIndexList);

    public void Refresh(Gender gender, IReadOnlyList<int> indices)
    {
        if (indices.Count < parts.Length)
            return;

        foreach (var i in Enumerable.Range(0, parts.Length))
        {
            // The indices can come from another player, or from a person without a gender.
            string path = PictureOf(gender, i, indices[i]);
            layers[i].SetSprite(gender != Gender.None && Sprite.Exists(path) ? path : null);
        }
    }

    /// <summary>The picture that a layer shows for a person's index of it.</summary>
    public static string PictureOf(Gender gender, int layer, int index)
    {
        var (folder, prefix) =
            gender == Gender.Female ? (ConstantVal.femalePortraitPath, "w") : (ConstantVal.malePortraitPath, "");
        return $"{folder}{parts[layer]}/{prefix}{parts[layer]}_{index + 1}";
    }
}

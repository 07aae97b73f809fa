using Cloudpeak.Battle;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.DiscipleUi;
using Cloudpeak.Framework.Data;
using SkiaSharp;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// A contact sheet of the story's people and the enemies, a row each: every picture that shows the one person, side by side
/// as the game draws them (its fixed portrait, its face, its little figure, the battle's portrait and the figure that the
/// battle dresses it in), so that a difference between them shows at a glance.
/// </summary>
static class LookSheet
{
    const int Columns = 7;
    const float CaptionSize = 9, HeadZoom = 2.6f;
    const string Head = "neck";
    // Half as large again as the design, which keeps a sheet of some sixty rows within what viewers open.
    static readonly Viewport Screen = new(1620, 2880);
    static readonly Color Ground = Color.Hex(0x8AA09A);

    static float Cell => Stage.Width / Columns;

    /// <summary>One picture of a person: a sprite, a face or a figure, with the view that shows it.</summary>
    sealed record View(string Caption, Func<Node> Draw);

    sealed record Person(string Name, IReadOnlyList<View> Views);

    public static void Write(string pngFile)
    {
        // The packaged tables are read where they lie, as the game reads them once copied.
        string packaged = Workspace.Find().Output;
        Host.Services = Host.Services with { PackagedFolder = packaged, PersistentFolder = packaged };
        StaticState.Reset();
        DataTable.LoadData();

        StripSheet.Write(pngFile, Screen, Cell, People().ToList(), Show);
    }

    /// <summary>Each NPC with the enemy rows that it fights as, then every other enemy row, one row a name.</summary>
    static IEnumerable<Person> People()
    {
        HashSet<EnemySetting> shown = [];
        var drawn = DataTable.NPCArr.Where(npc => npc.porTraitName != "" || npc.smallPeopleTextureName != "");
        foreach (var npc in drawn.OrderBy(npc => npc.id))
        {
            List<View> views = [Sprite("portrait", ConstantVal.specialPortraitFolderPath + npc.porTraitName)];
            if (npc.face.Count == Portrait.PartCount)
                views.Add(new("face", () => Face(npc.gender, npc.face)));
            views.Add(Sprite("map", ConstantVal.smallPeoplePath + npc.smallPeopleTextureName));
            var rows = DataTable._enemyList.Where(enemy => enemy.Id == npc.enemyId || enemy.name == npc.Name).ToList();
            views.AddRange(rows.SelectMany(Battle));
            shown.UnionWith(rows);
            yield return new(npc.Name, views);
        }

        foreach (var group in DataTable._enemyList.Where(enemy => !shown.Contains(enemy)).GroupBy(enemy => (enemy.name, enemy.ske)))
            yield return new(group.Key.name ?? "", Battle(group.First()));
    }

    /// <summary>What the battle shows of a fighter of an enemy row: its portrait and the body that it fights in.</summary>
    static IReadOnlyList<View> Battle(EnemySetting enemy)
    {
        bool forThePlayer = enemy.Id == EnemyIdType.NewGuideYuanSuDiShu;
        var gender = enemy.gender.ToEnum<Gender>();
        string portrait = enemy.specialPortrait ?? "";
        string? body = RoleAnim.BodyOf(enemy.ske, forThePlayer, gender);
        List<View> views = [Sprite("battle portrait", ConstantVal.specialPortraitFolderPath + portrait)];
        if (body is not null)
        {
            Figure Dressed()
            {
                var figure = new RoleAnim();
                figure.Load(ConstantVal.battlePeoplePath + body);
                if (body != enemy.ske && RoleAnim.FaceOfPortrait(DataTable.NPCArr, portrait) is { } face)
                    figure.Portray(gender, face);
                return figure.Play(RoleAnim.Idle).Seek(0.42f);
            }
            views.Add(new($"fights {enemy.Id}", () => Dressed().Size(Cell * 0.8f)));
            // A person's head as large as a portrait's: the figure some three times as large, its top in the cell.
            if (FigureData.Load(ConstantVal.battlePeoplePath + body)?.Parts.Any(part => part.Name == Head) == true)
                views.Add(new("its head", () =>
                {
                    var frame = new Node().Size(Cell, Cell).Clip();
                    frame.Add(Dressed().Size(Cell * HeadZoom).At(0, -Cell * HeadZoom * 0.78f));
                    return frame;
                }));
        }
        return views;
    }

    static View Sprite(string caption, string path) => new(caption, () => new Image(path).Size(Cell * 0.8f));

    static Node Face(Gender gender, IReadOnlyList<int> face)
    {
        var portrait = new Portrait(Cell * 0.8f);
        portrait.Refresh(gender, face);
        return portrait;
    }

    static void Show(Person person)
    {
        Stage.Root.DestroyChildren();
        Stage.Root.Add(new Box(Role.None, Ground).Fill());
        var name = Stage.Root.Add(new Node().Size(Cell, Cell).Anchor(Anchor.TopLeft, 0, 0));
        name.Add(new Label(person.Name, new TextStyle(CaptionSize * 2.4f, Color.White)).Anchor(Anchor.Center));
        foreach (var (column, view) in person.Views.Take(Columns - 1).Index())
        {
            var cell = Stage.Root.Add(new Node().Size(Cell, Cell).Anchor(Anchor.TopLeft, (column + 1) * Cell, 0));
            cell.Add(view.Draw().Anchor(Anchor.Center));
            cell.Add(new Label(view.Caption, new TextStyle(CaptionSize, Color.White)).Anchor(Anchor.Bottom));
        }
    }
}

using Cloudpeak.Battle;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.DiscipleUi;
using Cloudpeak.Framework;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Holds every person of the story and every enemy to one look, so that the player meets one person wherever it shows: its
/// fixed portrait (portrait_NAME shows NAME), its little figure and the figure that the battle dresses it in, on the side
/// that it fights on (their own names, unless their source gives a look), and the face that an NPC record gives for the views
/// that draw faces, which must be drawn in the palette of its portrait. A person who has a layered face of the story wears it
/// on every figure and still of it, so that their heads are its portrait's.
/// </summary>
sealed class Casting(Checker checker)
{
    const string PortraitPrefix = "portrait_", StillPrefix = "img_";

    public void Check()
    {
        foreach (var enemy in checker.Data["enemy"])
        {
            Agree(enemy, LooksOf(enemy));
            if (FightsForThePlayer(enemy) && enemy["ske"] is not "" and var ske && ske != BodyOf(enemy))
                checker.Report(enemy, "ske", $"It fights on the player's side, in the body of its gender, and never wears '{ske}'.");
        }

        foreach (var npc in checker.Data.Npcs)
            CheckNpc(npc);

        foreach (var line in checker.Data["dialog"].Where(row => row["name"] != "" && row["specialPortrait"] != ""))
            CheckSpeaker(line);

        CheckFigures();

        var faces = checker.Data.Npcs.Where(npc => npc.Npc.face.Count > 0).ToList();
        foreach (var (npc, other) in faces.SelectMany(npc => faces.Where(other => other.Npc.id > npc.Npc.id), (npc, other) => (npc, other)))
        {
            bool sameLook = npc.Npc.porTraitName == other.Npc.porTraitName;
            if (sameLook == (npc.Npc.gender == other.Npc.gender && npc.Npc.face.SequenceEqual(other.Npc.face)))
                continue;
            string fault = sameLook ? "the same portrait but another face" : "the same face but another portrait";
            checker.Report(RowOf(npc), nameof(NPC.face), $"NPC {other.Npc.id} has {fault}.");
            checker.Report(RowOf(other), nameof(NPC.face), $"NPC {npc.Npc.id} has {fault}.");
        }
    }

    /// <summary>Each figure of a person with a story face wears that face, and none wears another's.</summary>
    void CheckFigures()
    {
        var faced = checker.Data.Looks
            .Where(look => look.Key.StartsWith(ConstantVal.malePortraitPath, StringComparison.Ordinal)
                || look.Key.StartsWith(ConstantVal.femalePortraitPath, StringComparison.Ordinal))
            .Select(look => look.Value).ToHashSet();
        foreach (var (path, figure) in checker.Data.Figures)
        {
            string? fault = figure.Face switch
            {
                null when faced.Contains(figure.Look) => $"{path} shows {figure.Look}, who has a face of the story: let it wear it (wears).",
                "" => $"{path} shows {figure.Look}, but wears a face of nobody in the story.",
                { } face when face != figure.Look => $"{path} shows {figure.Look}, but wears the face of {face}.",
                _ => null,
            };
            if (fault is not null)
                checker.Report(new ContentException(figure.Location, fault));
        }
    }

    void CheckNpc(NpcSource source)
    {
        var (npc, row) = (source.Npc, RowOf(source));
        List<(string Column, string Look)> looks =
        [
            (nameof(NPC.porTraitName), OfPortrait(npc.porTraitName)),
            (nameof(NPC.smallPeopleTextureName), OfStill(npc.smallPeopleTextureName)),
        ];
        // The NPC fights as its enemy row, and may fight beside the player as another row of its name (the guide).
        var enemies = checker.Data["enemy"].Where(enemy => enemy["name"] == npc.Name).Select(enemy => (enemy, Column: "Name"));
        if (checker.Find("enemy", $"{npc.enemyId}") is { } own)
            enemies = enemies.Prepend((own, "enemyId"));
        foreach (var (enemy, column) in enemies.DistinctBy(enemy => enemy.enemy))
            looks.AddRange(LooksOf(enemy, column));
        Agree(row, looks);

        bool drawn = npc.gender is Gender.Male or Gender.Female;
        if (npc.porTraitName != "" && drawn && npc.face.Count == 0)
            checker.Report(row, nameof(NPC.face), "An NPC with a portrait needs the face that draws it, for the views that show faces.");
        else if (npc.face.Count > 0)
            CheckFace(row, npc);
    }

    /// <summary>A speaker of the story who has the name of an NPC or an enemy is that one, and looks it.</summary>
    void CheckSpeaker(Row line)
    {
        string name = line["name"], look = OfPortrait(line["specialPortrait"]);
        var known = checker.Data.Npcs.Where(npc => npc.Npc.Name == name).Select(npc => OfPortrait(npc.Npc.porTraitName))
            .Concat(checker.Data["enemy"].Where(enemy => enemy["name"] == name).Select(enemy => OfFigure(BodyOf(enemy))))
            .Where(other => other != "").ToHashSet();
        // A person changed by the story keeps its name: sumenglan_hunluan is sumenglan possessed.
        if (known.Count > 0 && !known.Any(other => look == other || look.StartsWith(other + "_", StringComparison.Ordinal)))
            checker.Report(line, "specialPortrait", $"{name} shows {look} here, but {string.Join(" or ", known)} elsewhere.");
    }

    void CheckFace(Row row, NPC npc)
    {
        if (npc.face.Count != Portrait.PartCount)
        {
            checker.Report(row, nameof(NPC.face), $"A face has {Portrait.PartCount} parts, not {npc.face.Count}.");
            return;
        }

        List<(string Column, string Look)> looks = [(nameof(NPC.porTraitName), OfPortrait(npc.porTraitName))];
        foreach (var (layer, index) in npc.face.Index())
        {
            string picture = Portrait.PictureOf(npc.gender, layer, index);
            if (!File.Exists(checker.Packaged($"{ArtStep.OutputFolder}/{picture}{ArtStep.Extension}")))
                checker.Report(row, nameof(NPC.face), $"There is no picture '{picture}'.");
            looks.Add((nameof(NPC.face), checker.Data.Looks.GetValueOrDefault(picture, "")));
        }
        // A story face is drawn in the palette of one person, which must be the person of the portrait.
        if (looks.Skip(1).Any(look => look.Look != ""))
            Agree(row, looks.DistinctBy(look => look.Look));

        // A random face draws from the first pictures of each layer; a person of the story keeps its own.
        if (npc.face.Zip(ConstantVal.FacePartCounts(npc.gender)).All(part => part.First < part.Second))
            checker.Report(row, nameof(NPC.face), "A random face can be the same; draw the person's own parts.");
    }

    void Agree(Row row, IEnumerable<(string Column, string Look)> looks)
    {
        var shown = looks.Where(look => look.Look != "").ToList();
        string? most = shown.CountBy(look => look.Look).OrderByDescending(count => count.Value).Select(count => count.Key).FirstOrDefault();
        if (shown.FirstOrDefault(look => look.Look != most) is { Column: not null } odd)
        {
            checker.Report(row, odd.Column,
                $"Its pictures show different people: {string.Join(", ", shown.Select(look => $"{look.Column} {look.Look}"))}.");
        }
    }

    /// <summary>
    /// An enemy row's fixed portrait, which the battle screen shows, and the figure that it fights in: each under its column of
    /// the row (the figure's is gender when the row's own is not worn), or under the column of another record that names it.
    /// </summary>
    List<(string Column, string Look)> LooksOf(Row enemy, string? column = null)
    {
        string body = BodyOf(enemy);
        bool own = body == enemy["ske"];
        return
        [
            (column ?? "specialPortrait", OfPortrait(enemy["specialPortrait"])),
            (column ?? (own ? "ske" : "gender"), own ? OfFigure(body) : OfWornFace(enemy)),
        ];
    }

    /// <summary>
    /// Whom the body of a gender shows on a fighter of an enemy row: the person of the face that it wears, which is that of the
    /// NPC of the row's fixed portrait (<see cref="RoleAnim.FaceOf"/>), and nobody without one.
    /// </summary>
    string OfWornFace(Row enemy)
    {
        var gender = (Gender)enemy.Number("gender");
        var face = RoleAnim.FaceOfPortrait(checker.Data.Npcs.Select(npc => npc.Npc), enemy["specialPortrait"]);
        return face is null
            ? ""
            : face.Select((index, layer) => checker.Data.Looks.GetValueOrDefault(Portrait.PictureOf(gender, layer, index), ""))
                .Where(look => look != "").CountBy(look => look).OrderByDescending(count => count.Value)
                .Select(count => count.Key).FirstOrDefault("");
    }

    /// <summary>The figure that the battle dresses the fighter of an enemy row in, on the side that the row fights on.</summary>
    static string BodyOf(Row enemy) =>
        RoleAnim.BodyOf(enemy["ske"], FightsForThePlayer(enemy), (Gender)enemy.Number("gender")) ?? "";

    /// <summary>The guide is made from her enemy row, and joins the player's team.</summary>
    static bool FightsForThePlayer(Row enemy) => enemy.Number("id") == EnemyIdType.NewGuideYuanSuDiShu;

    Row RowOf(NpcSource source) => checker.Find(Schema.Npc, $"{source.Npc.id}")!;

    static string OfPortrait(string name) => name.StartsWith(PortraitPrefix, StringComparison.Ordinal) ? name[PortraitPrefix.Length..] : name;

    string OfFigure(string ske) => ske == "" ? "" : checker.Data.Looks.GetValueOrDefault(ConstantVal.battlePeoplePath + ske, ske);

    string OfStill(string name) => name == ""
        ? ""
        : checker.Data.Looks.GetValueOrDefault(ConstantVal.smallPeoplePath + name,
            name.StartsWith(StillPrefix, StringComparison.Ordinal) ? name[StillPrefix.Length..] : name);
}

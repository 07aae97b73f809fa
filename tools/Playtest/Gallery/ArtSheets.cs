/*
 * Writes sheets of the packaged art as PNG files, each under a name that is also its file's name.
 * The table maps a name to an action that takes the file's path, and Write looks the action up and
 * runs it. Some sheets pick pictures by the start of their path, some show figures, and the
 * portraits are put together here from layers. Random choices come from a fixed seed, so the same
 * art gives the same choices at every run.
 */
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The gallery's contact sheets, which show the art outside any screen.</summary>
static class ArtSheets
{
    const int PortraitCount = 48;

    /// <summary>
    /// The folders of a face's parts in the order they are drawn, the first at the bottom. The
    /// first also sets a portrait's bounds and is the one counted to find the story's faces.
    /// </summary>
    static readonly string[] PortraitLayers =
        ["houfa", "zhongfa", "face", "bizi", "meimao", "eye", "zui", "body", "lianshi", "qianfa"];

    static readonly Dictionary<string, Action<string>> all = new()
    {
        ["sheet-items"] = Sprites(new(112, 16), "Item/", "Shop/"),
        ["sheet-icons"] = Sprites(new(112, 16), "Icon/", "Skill/", "YuanSu/", "TestRes/", "Map/", "LiLian/", "Chat/"),
        ["sheet-cast"] = Sprites(new(200, 10), "Face/SpecialPortrait/"),
        ["sheet-portraits"] = WriteRandomPortraits,
        ["sheet-buildings"] = Sprites(new(240, 8), "Mountain/", "Outside/"),
        ["sheet-backdrops"] = Sprites(new(560, 7),
            "Scenery/cover", "Scenery/world", "Scenery/battle", "Scenery/realm", "Scenery/tournament", "Scenery/contest"),
        ["sheet-maps"] = Sprites(new(1000, 7), "Scenery/story", "Scenery/rift", "Scenery/grid", "Scenery/outside"),
        ["sheet-figures"] = new FigureSheet("People", Columns: 8, Zoom: 0.74f, Color.Hex(0x8AA09A)).Write,
        ["sheet-fighters"] = new FigureSheet("People", Columns: 8, Zoom: 0.74f, Color.Hex(0x8AA09A), DressedFighters).Write,
        ["sheet-looks"] = LookSheet.Write,
        ["sheet-little-people"] = Sprites(new(300, 6), "SmallPeople/"),
        ["sheet-clips"] = new FigureSheet("Ui", Columns: 12, Zoom: 0.7f, Color.Hex(0x54706E)).Write,
        ["sheet-effects"] = new FigureSheet("Effects", Columns: 12, Zoom: 0.6f, Color.Hex(0x54706E)).Write,
    };

    public static IEnumerable<string> Names => all.Keys;

    static string Packaged => Workspace.Find().Output;

    /// <summary>
    /// Throws KeyNotFoundException for a name that is not in the table.
    /// </summary>
    public static void Write(string name, string folder) => all[name](Path.Combine(folder, name + ".png"));

    /// <summary>
    /// Returns the action without running it, so building the table does not look for the packaged
    /// art yet.
    /// </summary>
    static Action<string> Sprites(ContactSheet sheet, params string[] prefixes) => file => sheet.Write(Packaged, prefixes, file);

    /// <summary>
    /// The bodies of the two genders in faces of their own: without one, in every face of the story, and in random ones, each
    /// resting and reeling; the faces sit beside them on the sheet of portraits.
    /// </summary>
    static IEnumerable<(Figure, string)> DressedFighters()
    {
        var random = new Random(Seed: 1);
        foreach (var gender in (Gender[])[Gender.Female, Gender.Male])
        {
            var counts = ConstantVal.FacePartCounts(gender);
            // The story's faces are the pictures beyond those that a random face draws from, numbered from 21.
            string folder = gender == Gender.Female ? "FemaleFace" : "MaleFace";
            var backHair = Path.Combine(Packaged, ArtStep.OutputFolder, "Face", folder, PortraitLayers[0]);
            // With 23 files, of which random faces draw from 20, there are 3 story faces, at the
            // indices 20 to 22. Each uses the same index for every part.
            int storyFaces = Directory.GetFiles(backHair).Length - counts[0];
            var faces = Enumerable.Range(20, storyFaces).Select(story => (IReadOnlyList<int>)[.. counts.Select(_ => story)])
                .Concat(Enumerable.Range(0, 13).Select(_ => (IReadOnlyList<int>)[.. counts.Select(count => random.Next(count))]))
                .Prepend(null);
            // The faces are made as the loop asks for them, from one generator for both genders,
            // so another random face for the first changes those of the second. Each face is a
            // finished list, so both its clips show the same parts.
            foreach (var face in faces)
            {
                foreach (var clip in (string[])[RoleAnim.Idle, RoleAnim.Hit])
                {
                    var body = new RoleAnim();
                    body.Load(ConstantVal.battlePeoplePath + RoleAnim.BodyOf(null, true, gender));
                    if (face is not null)
                        body.Portray(gender, face);
                    body.Play(clip).Seek(0.42f);
                    // The label counts from one, as the pictures do: index 20 reads 21.
                    yield return (body, face is null ? $"{gender} {clip}" : $"{string.Join('.', face.Select(i => i + 1))} {clip}");
                }
            }
        }
    }

    static void WriteRandomPortraits(string file)
    {
        var random = new Random(Seed: 1);
        // The list makes each portrait just once. Left lazy, the query would run again for the
        // disposal, and free new pictures instead of those on the sheet.
        var portraits = Enumerable.Range(1, PortraitCount)
            .Select(n => (Name: $"{n}", Picture: RandomPortrait(n % 2 == 0 ? "MaleFace" : "FemaleFace", random)))
            .ToList();
        new ContactSheet(240, 8).Write(portraits, file);
        portraits.ForEach(portrait => portrait.Picture.Dispose());
    }

    static SKPicture RandomPortrait(string gender, Random random)
    {
        // Files are sorted because the order of a directory listing is not guaranteed, and the
        // seed must pick the same ones each time. Each layer is chosen on its own, so parts mix
        // freely within a gender.
        var layers = PortraitLayers
            .Select(layer => Directory.GetFiles(Path.Combine(Packaged, ArtStep.OutputFolder, "Face", gender, layer)))
            .Select(files => files.Order(StringComparer.Ordinal).ElementAt(random.Next(files.Length)))
            .Select(chosen => SKPicture.Deserialize(File.ReadAllBytes(chosen)))
            .ToList();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(layers[0].CullRect);
        foreach (var layer in layers)
        {
            canvas.DrawPicture(layer);
            layer.Dispose();
        }

        // The caller owns the picture and disposes it after the sheet is written.
        return recorder.EndRecording();
    }
}

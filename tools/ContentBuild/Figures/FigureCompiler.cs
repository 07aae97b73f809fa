/*
 * Turns a figure's source into planned build outputs, each a path, a recipe text and a function
 * that makes the bytes. Plan gathers the lines into a draft, builds a puppet from it and dresses
 * that once per skin; a figure then yields a file for each distinct drawing and one for itself,
 * while a still yields a single picture. Arrays of drawings run parallel to the puppet's Shown
 * list, so one index means the same joint in all of them. Faults in boxes, drawings and worn
 * pictures surface while planning, and the recording waits for the function.
 */
using System.Numerics;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Engine.Animation;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>Plans the files of figures and stills, dressing their puppets in drawings that they share where they can.</summary>
/// <param name="portraits">The variables of each picture of the portraits, by resource path.</param>
/// <param name="drawings">The drawing of each picture of the portraits, which a still draws where it wears one.</param>
sealed class FigureCompiler(
    IReadOnlyDictionary<string, FigureSource> sources, Symbols symbols, IReadOnlyDictionary<string, Variables> portraits,
    Lazy<Dictionary<string, Drawing>> drawings)
{
    /// <summary>
    /// Shared by all Plan calls on this compiler. Equal paths are taken to mean equal drawings, and
    /// the first one made is kept. It is a plain dictionary, so calls must not overlap.
    /// </summary>
    readonly Dictionary<string, PartArt> artByPath = [];

    public IEnumerable<BuildOutput> Plan(FigureSource source)
    {
        if (source.Kind == SourceKind.Rig)
            return [];
        // Made into a list because both the draft and the recipe go through the lines.
        var lines = source.AllLines(sources).ToList();
        var draft = new FigureDraft(lines, portraits);
        if (draft.Box.IsEmpty)
            throw source.Heading.Read().Fault($"{source.Name} needs a box.");

        var puppet = new Puppet(draft);
        var skins = draft.Skins.ToDictionary(skin => skin, skin => Dress(draft, puppet, skin));
        // This local hides the constructor's drawings, which Worn reads. Colour returns one object
        // per path, so a part that looks alike in two skins is listed once.
        var drawings = skins.Values.SelectMany(skin => skin).OfType<PartArt>().Distinct().ToList();
        var recipe = string.Join('\n', lines.Select(line => line.Text).Concat(drawings.Select(art => art.Path)));
        if (source.Kind == SourceKind.Still)
        {
            var worn = puppet.Shown.Select(part => part?.Sprite is { } path ? Worn(part, path) : null).ToList();
            // The source lines only name a worn picture, so its SVG joins the recipe; otherwise a
            // redrawn portrait would leave the recipe unchanged.
            recipe = string.Join('\n', worn.OfType<Drawing>().Select(drawing => drawing.Svg).Prepend(recipe));
            return [SpriteOutput(source.Name, recipe, () => DrawStill(draft, puppet, skins[FigureData.DefaultSkin], worn))];
        }

        var figure = new BuildOutput($"{FigureData.Folder}/{source.Name}{FigureData.Extension}", recipe, () =>
        {
            var pictures = skins.ToDictionary(skin => skin.Key, skin => Pictures(puppet, skin.Value));
            return new FigureData(draft.Box, puppet.Parts, pictures, puppet.Clips).ToBytes();
        });
        // Figures that share a drawing each plan an output with the same path and recipe.
        return drawings.Select(art => SpriteOutput(art.Path, art.Path, art.ToSprite)).Append(figure);
    }

    static BuildOutput SpriteOutput(string path, string recipe, Func<byte[]> make) =>
        new($"{ArtStep.OutputFolder}/{path}{ArtStep.Extension}", recipe, make);

    /// <summary>
    /// A worn sprite takes the place of the part's own drawing. Zip pairs by position, so the skin
    /// must come from Dress with the same puppet.
    /// </summary>
    static PartPicture?[] Pictures(Puppet puppet, PartArt?[] skin) =>
        [.. puppet.Shown.Zip(skin, (part, art) => part?.Sprite is { } path ? new PartPicture(path, default) : art?.Picture)];

    /// <summary>The drawing of a portrait's picture that a still's part wears; a still can draw no other sprite.</summary>
    Drawing Worn(PartDraft part, string path) => drawings.Value.GetValueOrDefault(path)
        ?? throw part.Source.Fault($"A still can wear only the pictures of portraits, not {path}.");

    /// <summary>Draws the rest pose: each part's drawing, or the picture that it wears with its middle at the part's origin.</summary>
    static byte[] DrawStill(FigureDraft draft, Puppet puppet, PartArt?[] skin, IReadOnlyList<Drawing?> worn)
    {
        var (box, skeleton, flip) = (draft.Box, new Skeleton(puppet.Parts), Matrix3x2.CreateScale(1, -1));
        var pictures = worn.Select(drawing => drawing is null ? null : SKPicture.Deserialize(drawing.Compile())).ToList();
        try
        {
            return PartArt.Record(SKRect.Create(box.Left, -box.Top, box.Width, box.Height), canvas =>
            {
                // Joints are drawn in index order, so later ones cover earlier ones.
                foreach (var (joint, art) in skin.Index())
                {
                    var picture = pictures[joint];
                    if ((art is null && picture is null) || skeleton.Place(joint) is not (var place, Alpha: > 0))
                        continue;
                    // The skeleton's y points up and the canvas's down, so the placement is
                    // flipped on both sides: a move by (3, 5) becomes (3, -5), and turns reverse.
                    var m = flip * place * flip;
                    canvas.Save();
                    // SKMatrix takes its values row by row for column vectors, while Matrix3x2
                    // works on row vectors, hence M21 before M12.
                    canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                    if (picture is not null)
                        canvas.DrawPicture(picture, -picture.CullRect.MidX, -picture.CullRect.MidY);
                    else
                        art!.Draw(canvas);
                    canvas.Restore();
                }
            });
        }
        finally
        {
            // The pictures must live until Record has returned its bytes, and are released even if
            // drawing throws.
            pictures.ForEach(picture => picture?.Dispose());
        }
    }

    /// <summary>
    /// Colours every part of the draft, shown or not, so a faulty drawing is reported even on a
    /// part that no joint shows.
    /// </summary>
    PartArt?[] Dress(FigureDraft draft, Puppet puppet, string skin)
    {
        var palette = draft.Palette(skin);
        var drawings = draft.Parts.Values.ToDictionary(part => part, part => Colour(part, palette));
        return [.. puppet.Shown.Select(part => part is null ? null : drawings[part])];
    }

    PartArt? Colour(PartDraft part, Variables palette)
    {
        if (part.Art is null)
            return null;
        try
        {
            var art = new PartArt(part.Art, symbols, palette);
            // The path is known only once the art is built, so a duplicate is built and then
            // dropped for the one already kept.
            return artByPath.TryAdd(art.Path, art) ? art : artByPath[art.Path];
        }
        catch (ContentException error)
        {
            // Rethrown as a fault of the part's own statement, so the message leads to the line
            // that uses the drawing.
            throw part.Source.Fault($"In #{part.Art}: {error.Message}");
        }
    }
}

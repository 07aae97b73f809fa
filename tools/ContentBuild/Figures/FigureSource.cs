using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>What a block of source makes: nothing by itself, an animated figure, or one sprite of its rest pose.</summary>
enum SourceKind { Rig, Figure, Still }

/// <summary>A line of source and where it was written.</summary>
readonly record struct SourceLine(string Text, string Location)
{
    public Statement Read() => new(Text, Location);
}

/// <summary>A block of a .fig file: an unindented heading that names its bases, and the indented lines beneath.</summary>
sealed record FigureSource(SourceKind Kind, string Name, List<string> Bases, SourceLine Heading, List<SourceLine> Lines)
{
    public static List<FigureSource> Parse(string file, IEnumerable<string> lines)
    {
        List<FigureSource> blocks = [];
        foreach (var (index, text) in lines.Index())
        {
            var line = new SourceLine(text, $"{file}({index + 1})");
            if (text.TrimStart() is "" or ['#', ..])
                continue;
            if (text[0] != ' ')
                blocks.Add(FromHeading(line));
            else if (blocks is [.., var open])
                open.Lines.Add(line);
            else
                throw new ContentException(line.Location, "This line belongs to no figure.");
        }
        return blocks;
    }

    /// <summary>Whom the block shows, when its own lines say so: a look is never inherited.</summary>
    public string? Look => Lines.Select(line => line.Read()).Where(line => line.Take("look")).Select(line => line.Word())
        .LastOrDefault();

    /// <summary>The lines of every ancestor, each ancestor once and in the order named, and then its own.</summary>
    public IEnumerable<SourceLine> AllLines(IReadOnlyDictionary<string, FigureSource> sources) =>
        Ancestry(sources, []).Distinct().SelectMany(source => source.Lines);

    IEnumerable<FigureSource> Ancestry(IReadOnlyDictionary<string, FigureSource> sources, string[] heirs)
    {
        if (heirs.Contains(Name))
            throw Heading.Read().Fault($"{Name} inherits from itself.");
        return Bases
            .Select(name => sources.GetValueOrDefault(name) ?? throw Heading.Read().Fault($"There is no rig or figure {name}."))
            .SelectMany(source => source.Ancestry(sources, [.. heirs, Name]))
            .Append(this);
    }

    static FigureSource FromHeading(SourceLine line)
    {
        var heading = line.Read();
        if (!Enum.TryParse<SourceKind>(heading.Word(), ignoreCase: true, out var kind))
            throw heading.Fault("A block begins with rig, figure or still.");
        var source = new FigureSource(kind, heading.Word(), [], line, []);
        if (heading.HasMore && !heading.Take(":"))
            throw heading.Fault("A colon comes before the bases.");
        while (heading.HasMore)
            source.Bases.Add(heading.Word());
        return source;
    }
}

/*
 * Supplies the building blocks for column rules: simple shapes that test one text, and functions
 * that wrap shapes to split a text, skip it or choose by other columns of the row. A shape returns
 * nothing and reports through the cell, so checking goes on after a fault and one cell can yield
 * several reports. Spent and Gained also enter items in the checker's ledger, which makes them
 * more than tests.
 */
using System.Globalization;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.Engine.Audio;
using Cloudpeak.Framework;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>The shapes that the <see cref="Schema"/> is written in.</summary>
static class Shapes
{
    public static readonly Shape Text = (cell, text) => cell.Require(!string.IsNullOrWhiteSpace(text), "A text is missing.");
    public static readonly Shape Whole = Between(0, int.MaxValue);
    public static readonly Shape Positive = Between(1, int.MaxValue);
    public static readonly Shape Percent = Between(0, 100);
    public static readonly Shape Grade = Between(1, 5);

    /// <summary>"1" or blank. Some rules take any text at all, "0" too, for yes.</summary>
    public static readonly Shape Flag = Optional(Between(1, 1));

    /// <summary>
    /// The invariant culture makes the result the same on every machine: "1.5" passes and "1,5"
    /// does not.
    /// </summary>
    public static readonly Shape Real = (cell, text) =>
        cell.Require(float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _), $"'{text}' is not a number.");

    /// <summary>
    /// Given a string, IsDefined compares member names, with case, so the number of a member does
    /// not pass.
    /// </summary>
    public static readonly Shape Effect = Optional((cell, text) =>
        cell.Require(Enum.IsDefined(typeof(ObjectPoolSingle), text), $"The effect '{text}' is no pool key."));

    public static readonly Shape Sound = (cell, text) => cell.Require(
        File.Exists(cell.Checker.Packaged(AudioClip.PackagedFile(ConstantVal.audioFolderPath + text))), $"There is no sound '{text}'.");

    /// <summary>An item that the player must pay, so that it needs a source.</summary>
    public static readonly Shape Spent = All(Ref("item"), (cell, text) => cell.Checker.Ledger.Spend(cell, text));

    /// <summary>An item that the player gets.</summary>
    public static readonly Shape Gained = All(Ref("item"), (cell, text) => cell.Checker.Ledger.Gain(cell, text));

    /// <summary>
    /// Static fields are initialised from top to bottom, and List and Fields capture the shapes
    /// they are given. These must stay below Spent, Gained, Positive and Whole, or they would hold
    /// null.
    /// </summary>
    public static readonly Shape Cost = List(Fields(Spent, Positive), '$');
    public static readonly Shape Award = List(Fields(Gained, Positive), '$');
    public static readonly Shape Span = Fields(Whole, Whole);

    /// <summary>
    /// A blank or a number too large for an int fails to parse and is reported like any other bad
    /// text, so columns that may be blank need Optional around this.
    /// </summary>
    public static Shape Between(int least, int most) => (cell, text) => cell.Require(
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most,
        $"'{text}' is not a whole number from {least}{(most == int.MaxValue ? " up" : $" to {most}")}.");

    /// <summary>
    /// Unlike Between, this refuses numbers that fall in a gap of the enum. IsDefined throws if the
    /// enum is not based on int.
    /// </summary>
    public static Shape Kind<T>() where T : struct, Enum => (cell, text) => cell.Require(
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) && Enum.IsDefined(typeof(T), value),
        $"'{text}' is no {typeof(T).Name}.");

    /// <summary>
    /// The lookup happens when a cell is checked, not when the schema is built, so tables can refer
    /// to themselves and to each other.
    /// </summary>
    public static Shape Ref(string stem) => (cell, text) =>
        cell.Require(cell.Checker.Find(stem, text) != null, $"The table {stem} has no row '{text}'.");

    /// <summary>
    /// Looks for the file that the art step writes, so that output must exist before the tables are
    /// checked.
    /// </summary>
    public static Shape Picture(string folder) => (cell, text) => cell.Require(
        File.Exists(cell.Checker.Packaged($"{ArtStep.OutputFolder}/{folder}{text}{ArtStep.Extension}")),
        $"There is no picture '{folder}{text}'.");

    public static Shape Figure(string folder, params string[] clips) => (cell, text) =>
    {
        var present = cell.Checker.ClipsOf(folder + text);
        // Each missing clip is reported by itself; a call that names no clips tests nothing.
        foreach (var clip in clips)
            cell.Require(present.Contains(clip), $"There is no figure '{folder}{text}' with the clip '{clip}'.");
    };

    /// <summary>
    /// Only the empty string is skipped; a cell with a single space still goes to the inner shape.
    /// </summary>
    public static Shape Optional(Shape shape) => Unless("", shape);

    public static Shape Unless(string exception, Shape shape) => (cell, text) =>
    {
        if (text != exception)
            shape(cell, text);
    };

    /// <summary>
    /// Runs the shapes in order and does not stop at a failure, so an item that fails Ref is still
    /// passed to the ledger.
    /// </summary>
    public static Shape All(params Shape[] shapes) => (cell, text) => Array.ForEach(shapes, shape => shape(cell, text));

    /// <summary>One or more entries of a shape, or exactly <paramref name="count"/>.</summary>
    public static Shape List(Shape entry, char separator = '|', int? count = null) => (cell, text) =>
    {
        // Splitting a blank gives one blank entry, so a blank cell is a list of one and the
        // entry's shape decides whether it passes.
        var entries = text.Split(separator);
        // Without a count the length is compared with itself, which holds for any list.
        cell.Require(entries.Length == (count ?? entries.Length), $"The list has {entries.Length} entries, not {count}.");
        Array.ForEach(entries, piece => entry(cell, piece));
    };

    /// <summary>A list with an entry for each entry of another column.</summary>
    public static Shape Beside(string column, Shape entry, char separator = '|', char otherSeparator = '|') => (cell, text) =>
        List(entry, separator, cell.Row.List(column, otherSeparator).Length)(cell, text);

    /// <summary>
    /// The separator is fixed at '|', so a list of such groups must be split at another character,
    /// as Cost does with '$'.
    /// </summary>
    public static Shape Fields(params Shape[] shapes) => (cell, text) =>
    {
        var fields = text.Split('|');
        cell.Require(fields.Length == shapes.Length, $"'{text}' has {fields.Length} fields, not {shapes.Length}.");
        // Zip stops at the shorter side: "5" against two shapes is reported for its length, and
        // its one field is still checked.
        foreach (var (shape, field) in shapes.Zip(fields))
            shape(cell, field);
    };

    /// <summary>A shape that depends on a kind held by another column. Where there is none, anything goes.</summary>
    public static Shape By<T>(string column, Func<T, Shape?> shapeOf) where T : struct, Enum => (cell, text) =>
        shapeOf((T)Enum.ToObject(typeof(T), cell.Row.Number(column)))?.Invoke(cell, text);

    /// <summary>
    /// With no second shape, a row that fails the condition may hold anything in the column.
    /// </summary>
    public static Shape If(Func<Row, bool> holds, Shape then, Shape? otherwise = null) => (cell, text) =>
        (holds(cell.Row) ? then : otherwise)?.Invoke(cell, text);
}

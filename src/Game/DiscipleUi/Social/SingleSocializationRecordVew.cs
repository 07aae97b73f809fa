/*
 * Shows one dated event from a disciple's history as a row, the date in a fixed-width column and
 * the text beside it.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Something that befell a disciple, and when. The argument is the record.</summary>
public sealed class SingleSocializationRecordVew : SingleViewBase
{
    readonly Label txt_time, txt_record;

    public SingleSocializationRecordVew() =>
        ListRow(Label(out txt_time, TextStyles.Strong(28, Palette.GoldDark)).Shrink().Width(200),
            Lines(Paragraph(out txt_record)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var record = Arg<SocializationRecordNeiCunData>(0);
        // A time that is null or has fewer than three entries leaves the date blank; entries after
        // the third are ignored.
        txt_time.Text = record.time is [var year, var month, var week, ..] ? $"{year}年{month}月{week}周" : "";
        txt_record.Text = record.content;
    }
}

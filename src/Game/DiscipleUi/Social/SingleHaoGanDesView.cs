/*
 * Shows one row of a fixed table of favour bands, picked by the level given when the view opens:
 * the band's range as the title, and its assist damage and cooldown as the text.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>What a level of favour (haogan) brings in battle. The argument is the level, from 0.</summary>
public sealed class SingleHaoGanDesView : SingleViewBase
{
    static readonly (string Name, string Effect)[] Levels =
    [
        ("好感31-60", Assist(50, 5)),
        ("好感61-90", Assist(70, 4)),
        ("好感91-99", Assist(90, 3)),
        ("好感100", Assist(100, 3)),
    ];

    readonly Label txt_name, txt_pro;

    public SingleHaoGanDesView() =>
        ListRow(Icon("LiLian/img_haogandu", 72), Lines(Label(out txt_name, TextStyle.Name), Paragraph(out txt_pro)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // A level outside 0 to 3 leaves both labels blank instead of throwing.
        int index = Arg<int>(0);
        (txt_name.Text, txt_pro.Text) = index >= 0 && index < Levels.Length ? Levels[index] : ("", "");
    }

    static string Assist(int percent, int cooldown) => $"弟子攻击触发连携攻击，造成{percent}%伤害，触发冷却回合数为{cooldown}";
}

namespace Cloudpeak.DiscipleUi;

/// <summary>
/// A line of the chat, which is the argument, as the main screen's strip shows it: a name and the words after it.
/// </summary>
public class SingleChatView : SingleViewBase
{
    const float minRectHeight = 52;

    protected readonly Label txt_name, txt_content;
    protected readonly Row line;

    public SingleChatView()
    {
        line = Row(
            Label(out txt_name, TextStyles.Strong(28, Palette.Ink)).NoWrap(),
            Label(out txt_content, TextStyle.Body with { Size = 28 }).Align(Anchor.Left).Grow());
        this.FillWidth().MinHeight(minRectHeight).Add(line.Gap(0).Align(Anchor.Top).FillWidth());
    }

    public ChatData chatData => Arg<ChatData>(0);

    protected Rarity SpeakerRarity => chatData.belong.isPlayer ? Rarity.Tian : chatData.belong.studentRarity;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // What the player typed is shown as typed.
        txt_content.ReadsTags = !chatData.belong.isPlayer;
        ShowContent();
        ShowName();
    }

    protected virtual void ShowContent() =>
        txt_content.Text = chatData.chatContentType == ChatContentType.Txt ? chatData.txt : "[动画表情]";

    protected virtual void ShowName()
    {
        txt_name.Text = $"[{chatData.belong.name}]：";
        txt_name.Color = CommonUtil.RarityColor(SpeakerRarity);
    }
}

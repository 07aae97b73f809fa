/*
 * Draws one chat line as a bubble beside the speaker's portrait, reusing the name and content
 * labels that the base constructor made. On opening, the base fills them through the overridden
 * ShowContent and ShowName; only then are the portrait, the bubble's picture and the side set, all
 * by whether the speaker is the leader. Tapping the portrait leads to the disciple's management
 * panel.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>A line of the chat as a bubble beside its speaker: the leader's at the right, anyone else's at the left.</summary>
public sealed class SingleBigChatView : SingleChatView
{
    readonly Portrait portrait = new();
    readonly Image img_tag, img_bg, pictureImg;
    readonly Label txt_tagName;
    readonly Button btn_head;
    readonly Column speech;
    readonly Row byline;

    public SingleBigChatView()
    {
        txt_content.Style = TextStyle.Body;
        byline = Row(txt_name, Chip(out txt_tagName).As(out img_tag)).Gap(12);
        speech = Lines(
            byline,
            Image(out img_bg, ConstantVal.whiteDuiHuaKuang).Bearing(Trait.Framing).MaxWidth(640).MinHeight(84).Pad(36, 18).Holding(txt_content),
            Icon(out pictureImg, 180)).Gap(6);
        line.Gap(Metrics.SmallGap).Add(Button(out btn_head, Avatar(portrait, 124)), speech);
    }

    PeopleData speaker => chatData.belong;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn_head, ShowSpeaker);
        portrait.Refresh(speaker);
        portrait.Mirrored = !speaker.isPlayer;
        img_bg.SetSprite(speaker.isPlayer ? ConstantVal.blueDuiHuaKuang : ConstantVal.whiteDuiHuaKuang);
        (speaker.isPlayer ? (Node)btn_head : speech).BringToFront();
        var side = speaker.isPlayer ? Anchor.Right : Anchor.Left;
        byline.Align(side);
        speech.Align(side);
    }

    protected override void ShowContent()
    {
        // A line is either words or a picture, so one of the two is always hidden. For a picture,
        // txt is not shown but completes the sprite's path.
        img_bg.Active = chatData.chatContentType == ChatContentType.Txt;
        pictureImg.Active = !img_bg.Active;
        if (img_bg.Active)
            txt_content.Text = chatData.txt;
        else
            pictureImg.SetSprite(ConstantVal.biaoQingBaoPath + chatData.txt);
    }

    protected override void ShowName()
    {
        txt_name.Text = speaker.name;
        // The first match wins, so the leader is tagged as such even if another case fits too.
        // Whoever fits none gets an empty tag, and the chip is hidden below.
        txt_tagName.Text = speaker switch
        {
            { isPlayer: true } => "掌门",
            { Cultivates: true } => StudentTexts.Level(speaker),
            { Produces: true } => StudentManager.Instance.TalentNameByTalent(speaker.talent) + StudentTexts.Level(speaker),
            _ => "",
        };
        img_tag.Active = txt_tagName.Text != "";
        img_tag.Color = Palette.Of(SpeakerRarity);
    }

    void ShowSpeaker()
    {
        // The person is looked up again by id, and nothing opens for the leader or for an id that
        // is no longer found.
        if (Live.FindPerson(speaker.onlyId) is { isPlayer: false } disciple)
            Ui.Open<StudentHandlePanel>().AutoChooseStudent(disciple.onlyId);
    }
}

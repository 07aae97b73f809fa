/*
 * Holds the spoken and narrated text of the opening chapter as ready-made dialogue lists and two
 * plain strings. Each list member builds a new list when it is read or called, so a caller may
 * change its copy without touching later ones. The speakers come from the caller, because only the
 * running game knows these people, while the words stay fixed here.
 */
namespace Cloudpeak.World;

/// <summary>The words with which the opening chapter ends. A line without a speaker is narration.</summary>
static class OpeningLines
{
    public const string Awakening =
        "醒来时，帝殊和云海宗掌门都已消失不见，你头痛欲裂，天上下着小雨，你仿佛做了许多梦。外面究竟是什么，"
        + "总有一天你会去调查清楚，等到……你足够强大的时候。";

    public static List<DialogData> Victory => [new(null, "狸猫人带着不可置信的表情倒下，你看着狸猫人的尸体，对帝殊说——")];

    /// <summary>
    /// Either speaker may be null; the line then has no speaker and reads as narration. The last
    /// entry breaks off at “你决定——”, so the list ends on an open decision.
    /// </summary>
    public static List<DialogData> Confrontation(PeopleData? rival, PeopleData? diShu) =>
    [
        new(rival, "嗷嗷嗷嗷嗷！"),
        new(rival, "区区人族，竟敢踏足此地，若是再不停下，我要你有去无回！"),
        new(null, "“区区人族”，难道这人不是人族？突然，少女的声音打断了你的思考。"),
        new(diShu, "掌门大人小心！快躲开！！！"),
        new(null, "云海宗掌门的身体突然冒出滚滚黑烟，所幸有少女的提醒，你及时躲开了这些黑烟。"),
        new(rival, "竟然让你这小子躲开了，刚刚是谁坏了我的事，出来！"),
        new(rival, "呵呵呵呵……我明白了，我明白了。"),
        new(rival, "是你？！帝殊......你龟缩了这么多年，居然在这时出现了。怎么，这小子就是你要找的人？一千年过去了，"
            + "如今妖族强大无比，我劝你还是乖乖继续龟缩在人族的地盘上，夹好尾巴做人，免得被那家伙知道你的存在，它势必来杀你！"),
        new(diShu, "没想到妖族的势力已经渗透到这里，万界的形势看来很严峻。我只知道妖族为祸万界，为了天下苍生，我必除掉所有的妖。这就是天道。"),
        new(rival, "哈哈哈哈哈哈，帝殊啊帝殊，没想到你还是这么伪善"),
        new(rival, "若是你知道你的哥哥就是那为害苍生的一份子，你又当如何呢？你究竟是为了天下苍生，还是为了你自己……的哥哥？"),
        new(diShu, "……"),
        new(rival, "正当两人的对话让你云里雾里时，云海宗掌门突然将话头转向了你。"),
        new(rival, "这位小掌门，你恐怕还不知道吧，你身边的这位美丽姑娘，是个十足的怪物！他们兄妹俩屠杀了无数妖族，"
            + "取妖族的内丹来修炼，帝殊那美丽的皮囊下，充斥的是滚滚妖气！。你……只不过是她的棋子而已。"),
        new(null, "你看了看帝殊清澈的眼神，又看了看云海宗掌门笃定的神情，陷入了思索。"),
        new(null, "你决定——"),
    ];

    /// <summary>
    /// Unlike the speakers of Confrontation, the monster must exist: its type admits no null.
    /// </summary>
    public static List<DialogData> Unmasking(PeopleData monster) =>
    [
        new(null, "你对云海宗掌门摆出战斗的架势，云海宗掌门的身形在滚滚黑烟中撕裂，竟现出了一只巨大的狸猫人！"),
        new(monster, "嗷——不识好歹的小子！纳命来！"),
    ];

    public static List<DialogData> Rescue(PeopleData? diShu) =>
    [
        new(null, "你被狸猫人击倒在地，就在它的爪子即将划开你的喉咙时，帝殊出手了！"),
        new(diShu, "看招！"),
        new(null, "帝殊指尖一阵强烈的光，狸猫人顿时被轰杀"),
        new(null, "你沉默良久，对帝殊说……"),
    ];

    /// <summary>
    /// The name is set into the quotation as it stands, so an empty one leaves only the comma
    /// before the closing quotation mark.
    /// </summary>
    public static string Farewell(string leaderName) =>
        $"“我不该把复仇的希望放在你身上，你的人生应该由你自己来选择，对不起,{leaderName}"
        + "，帝殊利用了你……但帝殊从未想过要伤害你。”在你昏迷前，这是帝殊最后对你说的话。";
}

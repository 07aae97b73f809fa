/*
 * Builds the lists of chat lines for renamings, match results and lovers' quarrels. Each method
 * writes its arguments into fixed Chinese text and keeps no state. Picking a line, choosing its
 * speaker and posting it are left to the caller, who must pass names ready for display, as nothing
 * here checks or trims them.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>What disciples say when something happens to the sect or to them. Every list is the caller's own.</summary>
static class ChatLines
{
    public static List<string> SectRenamed(string sect) =>
    [
        "一觉醒来，名字变了？",
        $"我喜欢这个新名字，{sect}才符合我宗气质",
        "不错不错，宗门名字改得正合我意。",
        "我还是觉得以前的名字好听，不过现在的也凑合，掌门喜欢就行",
        $"{sect}?好名字，这下出门在外更有面儿了。",
        "半天取了个名字就这？",
        "咦，名字又改了，这个宗不会跑路吧。",
        "掌门改名字一定有他的用意，我们就不要无端揣测啦，再多哔哔就让掌门禁言你们。",
    ];

    /// <summary>
    /// The second argument is a short form of the name that gets doubled or given an ending: "明"
    /// yields "小明明" and "明儿".
    /// </summary>
    public static List<string> StudentRenamed(string name, string last) =>
    [
        "多谢掌门赐名",
        "其实,一直以来我都觉得自己应该有另外一个名字，是掌门大人圆了我的梦",
        $"名字是人的第二生命,{name}多谢掌门赐名。",
        $"那，掌门大人以后能不能叫我小{last}{last}",
        "我的人是掌门的，我的名字也是掌门的，掌门愿意叫我什么，我便叫什么",
        $"{last}儿拜见掌门！",
        $"嗯，以后，我就叫{name}了,掌门可要记得我哦",
        $"为什么要叫{name}呢。这是不是掌门某个重要的人呢，掌门在我心中是唯一的，希望我也是。",
        "不愧是掌门，这名儿起的有水准",
        "以后弟子就叫这个名字了",
        "掌门犹如弟子的再生父母，感谢掌门为弟子起的新名字，弟子很喜欢",
    ];

    public static List<string> MatchWon() =>
    [
        "牛啊牛啊，不愧是掌门大人，赢的轻轻松松~",
        "太强了吧，我就知道掌门会赢，各位上阵的师兄姐们也都辛苦啦！",
        "我仿佛已经看到未来的万界之主了，掌门冲呀！",
        "掌门真棒！看谁以后还敢瞧不起咱们宗",
        "你们快掐掐我，我不是在做梦吧，掌门大人竟然这么强，我好佩服！！！",
        "嗨呀，不愧是掌门！！！",
        "看看掌门这胜利之姿，跟着掌门大人一路扶摇直上指日可待呀！",
    ];

    public static List<string> MatchLost() =>
    [
        "额，胜败乃兵家常事，掌门别在意，下次再战！",
        "掌门别灰心！我们会努力种田给掌门修炼的！加油加油！",
        "掌门没受伤吧，别灰心，留的青山在，不怕没柴烧！",
        "掌门别伤心，咱们修炼一段时间再战！我就不信了，像掌门大人这样的修炼天才，还能输给他们不成！！",
        "就算掌门大人输了，也是我永远敬佩的榜样！",
    ];

    /// <summary>
    /// Spoken by the wronged person, so each line opens by addressing the strayer.
    /// </summary>
    public static List<string> Reproaches(string strayer, string newLove) =>
    [
        $"{strayer},你居然背着我和{newLove}约会，我恨透你啦！",
        $"{strayer},你和{newLove}到底是什么关系，我不听你的解释，你走吧，我再也不想看到你！",
        $"{strayer},原来我不是你心里的唯一，我知道了，我这就退出，祝你们幸福。",
        $"{strayer},你身上为什么会有{newLove}的味道！你们是什么关系？",
        $"{strayer},既然你这么喜欢找{newLove}，那我就成全你们",
    ];

    /// <summary>
    /// The strayer's side of the same quarrel. It takes the whole person, not just a name, because
    /// the wording also depends on gender.
    /// </summary>
    public static List<string> Excuses(PeopleData wronged, string newLove) =>
    [
        $"我不是天底下唯一一个为两个{(wronged.gender == Gender.Male ? "女" : "男")}人动心的人吧。掌门大人，怎么办，我真的好痛苦。",
        $"对不起……如果没有{newLove}，我会爱上{wronged.name}。",
        $"{wronged.name},你什么都好，但我现在心里只有{newLove}。你放心，我心里永远有个角落是留给你的……",
        $"{wronged.name},你能不能不要那么幼稚我和{newLove}只是好朋友。",
    ];
}

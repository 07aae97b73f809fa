namespace Cloudpeak.Disciples;

/// <summary>What disciples say, and what their histories record, as favour rises and falls.</summary>
static class SocialTexts
{
    const int FullFavour = ConstantVal.fullHaoGanDu;
    const int StrongFavour = 70;
    const string AmbushBoast = "呵呵，今天我在山下看到[对方姓名]鬼鬼崇崇的身影，立马就过去打了他一顿，爽了";

    // Each bond is sworn under one name and recorded under the other. The level of favour follows the record.
    static readonly Tier mixedBond = new(FullFavour,
        "金石之谊，以山河四海为盟约，从今日起结为道友，从此死生相托，吉凶相救，福祸相依，患难相扶。",
        "我与[对方姓名]一同以道心起誓：从今日起结为道侣，山河不改，此情不移，从此死生相托，患难不离。");

    static readonly Tier sameGenderBond = new(FullFavour,
        "情投意合，以山川日月为盟誓，从今日起结为道侣，山河不改，此情不移，从此死生相托，患难不离。",
        "我与[对方姓名]一同以道心起誓：从今日起结为道友，从此死生相托，吉凶相救，福祸相依，患难相扶。");

    /// <summary>The farthest from indifference come first, so that a leap over several counts as the last of them.</summary>
    static readonly Tier[] tiers =
    [
        new(90,
            "情深意浓，常结伴同游，朝夕与共，难舍难分。",
            "今天在山门附近看到了[对方姓名]的身影，我没有出声喊[ta]，可[ta]居然突然回头了,我们傻傻对视着，愣在了原地——我想，我可能真的喜欢上[ta]了", SameGender: false),
        new(90,
            "互相将对方引为人生知己，常结伴同游，一同修炼，一同论道，似有无数说不完的话。",
            "忽然想起来一句诗“人生得一知已足矣，斯世当以同怀视之”，能有[对方姓名]这样的好兄弟，是我的幸运", SameGender: true),
        new(80,
            "情窦初开，经常互赠一些有趣的小玩意，二人形影不离，相处默契无比。",
            "终于见到[对方姓名]了，可我竟然磕磕巴巴说不出完整的话来，明明没见到[ta]的时候，我有很多想对[ta]说的", SameGender: false),
        new(80,
            "亲密无间，行事默契无比，彼此十分信任。",
            "我时常会想起跟[对方姓名]一起相处的日子，不管是战斗还是生活，都默契无比", SameGender: true),
        new(70,
            "相见欢愉，分离落寞，似有别样情愫暗藏于心。",
            "不知道怎么回事，不过几天没见到[对方姓名]，我竟然开始思念[ta]了", SameGender: false),
        new(70,
            "意气相投，谈天说地，畅所欲言，忘乎所以。",
            "人生还能遇到几个像[对方姓名]这样的朋友？", SameGender: true),
        new(60,
            "心照神交，不管讨论修炼之道，还是人生态度，所论所得皆受益匪浅。",
            "以后不管遇到什么事，我都会坚定站在[对方姓名]的那边"),
        new(50,
            "惺惺相惜，觉得对方堪为良友，有意结交。",
            "我发誓，[对方姓名]以后就是我两肋插刀的朋友！"),
        new(40,
            "情谊渐深，二人所谈所想，有如高山流水，如觅知音。",
            "好感动，今天差点遇到危险，没想到[对方姓名]突然出现救了我，[ta]还记着我们的义气！"),
        new(30,
            "十分投缘，常来常往，交往渐密。",
            "知己啊知知己！[对方姓名]就是我的人生知己！"),
        new(20,
            "渐渐熟稔，偶有闲余，相约论道。",
            "我真庆幸交了[对方姓名]这个朋友，我们意气相投，志趣也相投，哈哈哈，这是你们羡慕不来的！"),
        new(10,
            "虽不甚熟悉，却交流甚欢，相处愉悦。",
            "[对方姓名]就是我的朋友，都看清楚了啊，谁来招惹[ta]，就是跟我过不去"),
        new(-100,
            "仇人相见分外眼红，二人互相大骂，骂至激动处忍不住动起手来，将同宗情谊抛至脑后，誓要分出个你死我活。大战一场后，双双重伤。",
            "我对天发誓：[对方姓名]是我这辈子永远的仇人，我此生与[ta]不共戴天！有我在一天，[ta]就别想好过一天！"),
        new(-90,
            "积怨已久，稍有摩擦，就爆发激烈争吵，吵至激动处忍不住动起手来，将同宗情谊抛至脑后，誓要以武力一分高下。",
            "[对方姓名]这王八蛋竟然敢偷袭我？！敢在背后给我下黑手，[ta]死定了，等我伤好了就是[ta]的死期！！"),
        new(-80,
            "积怨已久，无论何时遇见，总有一方忍不住反唇相讥，紧接着就是激烈的争吵，二人争执不下几欲动手。",
            AmbushBoast),
        new(-70,
            "积怨已深，常常爆发激烈的争吵，但顾及同为同宗弟子，还未做出伤害对方的行为。",
            AmbushBoast),
        new(-60,
            "仇怨渐深，时常有别的弟子看见他们争吵得面红耳赤，唾沫横飞。",
            "看在掌门的面子上，我一忍再忍，今天我真是受不了，[对方姓名]！！！你这@#%@#@#￥%@￥￥%……&*的东西，你最好躲得好好的，不然我定要打得你满地找牙！！"),
        new(-50,
            "结下仇怨，常常诋毁对方，互相敌视，势同水火。",
            "我告诉你们，[对方姓名]就是我的仇人，以后我看到[ta]一次就要打[ta]一顿！！什么东西！"),
        new(-40,
            "积怨渐深，不仅时常讥讽对方，不时还有互相辱骂之举。",
            "[对方姓名]在哪？！！！别拦我！！！我现在就要去把[ta]狠狠打一顿，气死我了气死我了"),
        new(-30,
            "嫌隙渐深，常对对方恶语相向。",
            "呵呵，[对方姓名]简直就是人憎狗嫌，我恨不得打[ta]一顿，我劝你们也离[ta]远点"),
        new(-20,
            "小有积怨，常常争吵。",
            "啊啊啊啊，气死我了，别让我看到[对方姓名]，否则我要把[ta]骂个狗血淋头"),
        new(-10,
            "小有嫌隙，屡屡争执。",
            "我呸！[对方姓名]怎么这么讨厌，看到[ta]就烦"),
    ];

    /// <summary>The bond that a meeting made or renewed, else the farthest tier that it crossed, if any.</summary>
    public static Tier? Milestone(int before, int after, bool sameGender)
    {
        if (after >= FullFavour)
            return sameGender ? sameGenderBond : mixedBond;
        return Array.Find(tiers, tier => tier.IsCrossed(before, after) && (tier.SameGender ?? sameGender) == sameGender);
    }

    /// <summary>What someone with this favour says of a disciple who is dismissed; nothing unless they feel strongly.</summary>
    public static string? Farewell(int favour, bool sameGender) => favour switch
    {
        <= -StrongFavour => "哈哈哈哈哈，普天同庆啊！！！[对方姓名]这个人憎狗嫌的玩意终于滚蛋了！！掌门万岁！！掌门英明！！！",
        < StrongFavour => null,
        < FullFavour => "呜呜呜，[对方姓名]明明对宗门很忠心，掌门为什么要赶[ta]走，[ta]可是我最好的朋友呜呜呜呜",
        _ when sameGender => "[对方姓名]走了，我的心也跟着走了......若不是掌门对我有栽培之恩，我真想随[ta]一起离去",
        _ => "[对方姓名]走了，我再也没有可以交心的朋友了......若不是掌门对我有栽培之恩，我真想随[ta]一起离去",
    };

    /// <summary>A mark on the scale of favour. Without <paramref name="SameGender"/> it is for any pair.</summary>
    public sealed record Tier(int Bound, string Record, string Line, bool? SameGender = null)
    {
        public bool IsCrossed(int before, int after) =>
            Bound > 0 ? before < Bound && Bound <= after : after <= Bound && Bound < before;
    }
}

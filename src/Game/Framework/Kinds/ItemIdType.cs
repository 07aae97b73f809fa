namespace Cloudpeak.Framework;

/// <summary>The items that rules name. They are plain numbers, as most item ids come from the tables.</summary>
public static class ItemIdType
{
    public const int LingShi = 10001; // spirit stones
    public const int Food = 60001;
    public const int PoSuiRedGem_Fan = 51110; // the first of the level-one gems
    public const int PoSuiPurpleGem_Tian = 55710; // and the last
    public const int PoJingDan_Fan = 101001; // breakthrough pills
    public const int PoJingDan_Huang = 102001;
    public const int PoJingDan_Xuan = 103001;
    public const int PoJingDan_Di = 104001;
    public const int PoJingDan_Tian = 105001;
    public const int NianZhu = 121001; // plain beads; those of the six elements follow
    public const int YuanLiJieJing = 152001; // stamina crystal
    public const int JieYinLing_Di = 214001; // tokens that bring a disciple
    public const int JieYinLing_Tian = 215001;
    public const int RongYuBi = 230001; // tournament coin
    public const int GuangGaoLing = 280001; // advert token
    public const int TianJiTianFu = 305001; // talent reroll with a top-grade card
    public const int ChangeXingGe = 325001; // changes a temperament
    public const int HuoYueBi = 335001; // activity coin
    public const int SkipAD = 355001; // skips an advert
    public const int TianJing = 365001; // the premium currency
    public const int ZhuanHunDan = 381001; // talent reroll
    public const int ZhaoMuLing = 391001; // refreshes the recruits
    public const int ZongMenRenameCard = 420001;
    public const int PeopleRenameCard = 420002;
    public const int ChouJiangTicket = 445001; // lottery ticket
    public const int ZhengRong = 475001; // a new face
    public const int GaoJiZhengRong = 475002; // a handsome new face
    public const int DefaultTouXiang = 495004;
    public const int DefaultTouXiangKuang = 505004;
}

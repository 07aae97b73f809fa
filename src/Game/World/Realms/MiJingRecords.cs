namespace Cloudpeak.World;

/// <summary>Typed views of the secret realms' rows.</summary>
public static class MiJingRecords
{
    extension(MiJingSetting realm)
    {
        /// <summary>That of its first level.</summary>
        public TaoFaType Theme => DataTable.miJingLevelDic[realm.param.SplitIds()[0]].taoFaType.ToEnum<TaoFaType>();
    }
}

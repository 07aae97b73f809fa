namespace Cloudpeak.Contests;

/// <summary>The disciples whom one sect (zongmen) sends to the selection contest (xuanxiu).</summary>
public sealed class SingleXuanXiuGroupData
{
    public string zongMenName { get; init; } = "";
    public List<PeopleData> pList { get; init; } = [];
    public bool isMyZongMen { get; init; }

    /// <summary>16, 8, 4 or 2 once it is out; 0 until then, and for the champion.</summary>
    public int rank { get; set; }

    /// <summary>Its total in the last pair that it played.</summary>
    public int curScore { get; set; }
}

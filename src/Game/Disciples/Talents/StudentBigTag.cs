namespace Cloudpeak.Disciples;

/// <summary>The tabs of the list of disciples: all of them, the newcomers, the workers and the fighters.</summary>
public enum StudentBigTag
{
    None = 0,
    New = 1,
    Product = 2,
    LianGong = 3,
    End = 4,
}

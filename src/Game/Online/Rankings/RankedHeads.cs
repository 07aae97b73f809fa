namespace Cloudpeak.Online;

/// <summary>Reads another player's look from a row of the rankings.</summary>
static class RankedHeads
{
    /// <summary>The row's text is the face's indices, the avatar's id and the frame's id, all joined by "|".</summary>
    public static void ShowPortrait(this FramedHead head, ZelvanerankData row)
    {
        if (row.IconUrl?.Split('|') is [.. var face, var avatar, var frame])
            head.Show((Gender)row.Gender, [.. face.Select(index => index.ToInt32())], avatar.ToInt32(), frame.ToInt32());
        else
            head.Show((Gender)row.Gender, [], avatarId: 0, frameId: 0);
    }
}

/*
 * Shows a person either as a layered portrait or as one picture. Refresh asks FixedPictureOf for a
 * path: a path shows the picture and hides the portrait, and null does the opposite.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Anybody's likeness: a layered face, the leader's chosen avatar, or a fixed picture. It fills its parent.</summary>
public sealed class PersonFace : Node
{
    readonly Portrait portrait;
    readonly Image img_icon;

    public PersonFace() => this.Fill().Bearing(Trait.Likeness).Add(new Portrait().As(out portrait), Image(out img_icon).Fill());

    public void Refresh(PeopleData p)
    {
        string? picture = FixedPictureOf(p);
        img_icon.Active = picture is not null;
        img_icon.SetSprite(picture);
        portrait.Active = picture is null;
        if (portrait.Active)
            portrait.Refresh(p);
    }

    static string? FixedPictureOf(PeopleData p)
    {
        // Also true for a missing or empty index list. The enemy's picture comes first, then the
        // person's own, then the default.
        if (p is not { portraitType: PortraitType.ChangeFace, portraitIndexList.Count: > 0 })
        {
            return ConstantVal.specialPortraitFolderPath + (DataTable.enemyDic.Find(p.enemySettingId)?.specialPortrait
                ?? (p.specialPortraitName.IsBlank() ? ConstantVal.defaultPortraitName : p.specialPortraitName));
        }

        var role = RoleManager.Instance;
        // Null selects the layered face, as for a leader who keeps the default avatar.
        return p.isPlayer && role.CurTouXiang != ItemIdType.DefaultTouXiang
            ? ConstantVal.ItemIconPath + role.TouXiangPath(role.CurTouXiang)
            : null;
    }
}

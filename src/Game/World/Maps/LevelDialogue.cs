namespace Cloudpeak.World;

/// <summary>The lines spoken before or after a level's battle.</summary>
public static class LevelDialogue
{
    /// <param name="dialogIds">A cell of dialogue ids.</param>
    public static List<DialogData> Of(string dialogIds) =>
        dialogIds.SplitIds().ConvertAll(id => LineOf(DataTable.dialogDic[id]));

    static DialogData LineOf(DialogSetting row) => new(SpeakerOf(row), row.content ?? "");

    static PeopleData? SpeakerOf(DialogSetting row) => row.name.IsBlank() ? null : new()
    {
        name = row.name,
        gender = row.gender.ToEnum<Gender>(),
        specialPortrait = !row.specialPortrait.IsBlank(),
        specialPortraitName = row.specialPortrait ?? "",
    };
}

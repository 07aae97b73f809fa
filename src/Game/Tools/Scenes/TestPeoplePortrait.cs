/*
 * Shows a portrait with a choice of gender and a button for another face. Each press builds a
 * fresh PeopleData, has RoleManager give it a face and hands it to the portrait.
 */
namespace Cloudpeak.Tools;

/// <summary>Shows a random face of the chosen gender at each press.</summary>
public sealed class TestPeoplePortrait : Node
{
    readonly Portrait portrait;
    readonly Toggle toggle_male, toggle_female;

    public TestPeoplePortrait()
    {
        Add(Column(
            PortraitArch(new Portrait().As(out portrait), 640),
            Row(CheckBox(out toggle_male, "男修"), CheckBox(out toggle_female, "女修")).Gap(Metrics.SectionGap),
            PrimaryButton(out var btn, "再来一位", "btn")));
        _ = new ToggleGroup(toggle_male, toggle_female);
        toggle_female.IsOn = true;
        btn.Clicked += () => RdmGenerateNew(toggle_female.IsOn ? Gender.Female : Gender.Male);
        // Pressed once by code so that a face shows at the start; the gender and the handler must
        // be set before this.
        btn.Click();
    }

    void RdmGenerateNew(Gender gender)
    {
        var person = new PeopleData { gender = gender };
        RoleManager.Instance.RdmFace(person);
        portrait.Refresh(person);
    }
}

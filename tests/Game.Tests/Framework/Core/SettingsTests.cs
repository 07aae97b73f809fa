using System.Text;

namespace Cloudpeak.Tests.Framework;

public sealed class SettingsTests : GameTest
{
    [Fact]
    public void TheEnvironmentOverridesSecretsAndNothingPrintsThem()
    {
        Write("""{ "initPort": 7000, "loginKey": "from-file", "cloudSecretKey": "hush", }""");

        var settings = SettingsFile.Load(name => name == "CLOUDPEAK_LOGIN_KEY" ? "from-env" : null);

        Assert.Equal((7000, "from-env", "hush"), (settings.InitPort, settings.LoginKey.Value, settings.CloudSecretKey.Value));
        Assert.True(settings.OpenNewGuide);
        Assert.DoesNotMatch("hush|from-env|92481507", settings.ToString());
    }

    [Theory]
    [InlineData("""{ "loginKey": hush }""")]
    [InlineData("""{ "loginKey": 5 }""")]
    [InlineData("""{ "serverHost": null }""")]
    [InlineData("null")]
    public void ABrokenFileIsRefusedWithoutBeingQuoted(string json)
    {
        Write(json);

        Assert.DoesNotContain("hush", Assert.Throws<InvalidDataException>(() => SettingsFile.Load(_ => null)).ToString());
    }

    static void Write(string json) => Host.Files.WriteAtomically(SettingsFile.Path, Encoding.UTF8.GetBytes(json));
}

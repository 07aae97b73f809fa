using System.Text;
using Cloudpeak.StandIns;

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
    [InlineData("""{ "loginKey": "hush" }""", null, true)]
    [InlineData("""{ "cloudSecretKey": "hush" }""", null, true)]
    [InlineData("""{ "loginKey": " ", "initPort": 7000 }""", null, false)]
    [InlineData("""{ "initPort": 7000 }""", "from-env", false)]
    public void A_file_that_holds_a_secret_is_kept_private(string json, string? fromEnvironment, bool isPrivate)
    {
        Write(json);
        List<string> kept = [];

        SettingsFile.Load(_ => fromEnvironment, kept.Add);

        Assert.Equal(isPrivate ? [SettingsFile.Path] : [], kept);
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

    [Theory]
    [InlineData(99999)]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(65532)]
    public void A_port_that_leaves_no_room_for_every_zone_is_refused_with_its_range(int port)
    {
        Write($$"""{ "initPort": {{port}} }""");

        string message = Assert.Throws<InvalidDataException>(() => SettingsFile.Load(_ => null)).Message;

        Assert.Equal($"InitPort in {SettingsFile.Path} takes a port from 1 to 65531, since the 5 zones take it and the next 4; "
            + $"{port} will not do.", message);
    }

    [Theory]
    [InlineData("--port 65531", null)]
    [InlineData("--port 0", null)]
    [InlineData("--port 1 --server 127.0.0.1", null)]
    [InlineData("--port 65532", "--port takes a port from 1 to 65531")]
    [InlineData("--port -5", "--port takes a port from 1 to 65531")]
    [InlineData("--port 0 --server 127.0.0.1", "--port takes a port from 1 to 65531")]
    public void The_port_on_the_command_line_must_leave_room_for_every_zone(string line, string? refusal)
    {
        var command = new System.CommandLine.RootCommand();
        LaunchOptions.AddTo(command);
        var given = command.Parse(line);

        if (refusal is null)
            Assert.NotNull(LaunchOptions.From(given).Port);
        else
            Assert.StartsWith(refusal, Assert.Throws<LaunchException>(() => LaunchOptions.From(given)).Message);
    }

    static void Write(string json) => Host.Files.WriteAtomically(SettingsFile.Path, Encoding.UTF8.GetBytes(json));
}
